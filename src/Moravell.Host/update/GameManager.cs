namespace Moravell;

/// <summary>Carries the client from its first frame, through the update, to the moment the scripts take over.</summary>
public partial class GameManager : Manager, IDownloadControl
{
    private const string InfoPanels = "Main/CVS/LogoController";

    private static GameManager? _instance;

    private SceneObject? go_android;
    private SceneObject? go_ios;

    // Nothing sets or reads these: the desktop has no expansion file whose sizes they would hold.
    internal long total_obbsize { get; set; }

    internal long current_total_obbsize { get; set; }

    internal long show_total_obbsize { get; set; }

    /// <summary>Nothing sets or reads it.</summary>
    internal bool isRestart { get; set; }

    public static GameManager? GetInstance() => _instance;

    public static void DoFile(string str) =>
        (_instance ?? throw new InvalidOperationException("The game has not started.")).LuaManager.DoFile(str);

    public static void CallMethod(string c, string f) => Util.CallMethod(c, f);

    public void StartGame() => StartCheckResource();

    public void StartCheckResource()
    {
        Log.Info("StartCheckResource");
        CheckExtractResource();
        Screen.SleepTimeout = SleepTimeout.Never;
        Application.TargetFrameRate = AppConst.GameFrameRate;
    }

    /// <summary>The first-open panels' button: hides them and makes sure of the storage permission.</summary>
    public void OnGetClick(SceneObject go)
    {
        HideInfoPanels();
        Preferences.SetInt("FirstOpen", 1);
        CheckNativePermission();
    }

    /// <summary>Starts the update once storage may be used, asking the player first if need be.</summary>
    public void CheckNativePermission()
    {
        if (NativeCenter.Instance.CheckStoragePermission())
        {
            StartCheckResource();
            return;
        }

        NativeCenter.Instance._onpmssuccess = OnPermissionSuccess;
        NativeCenter.Instance.RequestStoragePermission();
    }

    public void OnPermissionSuccess()
    {
        NativeCenter.Instance._onpmssuccess = null;
        StartCheckResource();
    }

    /// <summary>
    /// Starts the update afresh. An update that is still running is stopped first, with all it set going.
    /// </summary>
    public void CheckExtractResource()
    {
        if (Qelt.DownloadBox.Insatnce != null)
            Qelt.DownloadBox.Insatnce.showRepair();
        StopEarlierRun();
        isDownloadPause = isDownloadStop = false;
        running_cor = StartRoutine(OnUpdateResource());
    }

    protected override void OnCreate()
    {
        thread_dir = Util.DataPath;
        _instance = this;
        SceneObject.KeepAcrossScenes();
        go_android = SceneObject.Find($"{InfoPanels}/Info_Android");
        go_ios = SceneObject.Find($"{InfoPanels}/Info_Ios");
        HideInfoPanels();
        StartGame();
    }

    protected override void OnDestroy()
    {
        StopEarlierRun();
        if (NetManager != null)
            Log.Guard(NetManager.Unload);
        if (LuaManager != null)
            LuaManager.Close();
        Log.Info("~GameManager was destroyed");
    }

    private void HideInfoPanels()
    {
        go_android?.SetActive(false);
        go_ios?.SetActive(false);
    }
}
