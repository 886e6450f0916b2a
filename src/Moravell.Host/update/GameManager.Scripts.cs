using VelmorEngine.SceneManagement;

namespace Moravell;

// From the end of the update to the running scripts.
public partial class GameManager
{
    private const float PauseBeforeScripts = 0.5f;
    private const string LoginScene = "LoginScene";

    private static readonly string[] BootScripts = ["VashenEngine/VashenLogic", "Logic/Game", "Logic/Network"];

    /// <summary>True once the scripts have been started.</summary>
    internal static bool initialize { get; private set; }

    /// <summary>Ends the update: tidies the data folder, fills the preload, and then starts the scripts.</summary>
    public void OnResourceInited()
    {
        CleanUpOncePerVersion();
        ProviderService.Instance.CacheFiles(PreloadEnd);
    }

    internal void PreloadEnd() => StartRoutine(DeleteVedeoContinue());

    internal void OnInitialize()
    {
        LuaManager.InitStart();
        Array.ForEach(BootScripts, LuaManager.DoFile);
        NetManager.OnInit();
        initialize = true;
    }

    private IEnumerator<Wait> DeleteVedeoContinue()
    {
        yield return Wait.Seconds(PauseBeforeScripts);
        ResManager.Initialize();
        var isAgain = initialize;
        OnInitialize();

        // The update screen is gone after the first start, and with it the way to the login scene.
        if (HotupdateBridge.Instance != null)
            HotupdateBridge.Instance.SetCanClick();
        else if (isAgain)
            SceneManager.LoadScene(LoginScene);
    }
}
