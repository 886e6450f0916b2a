using Qelt;
using VelmorEngine.SceneManagement;

namespace Moravell.Tests;

internal static class SampleStart
{
    private const string LoginStarted = "Scene started: LoginScene";

    /// <summary>Opens the sample's first scene and, as a player does, agrees to the download that it offers.</summary>
    public static void StartToLoginScene(this HeadlessEngine engine)
    {
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => UpdatingClient.Question is not null || engine.LogLines.Contains(LoginStarted));
        if (UpdatingClient.Question is not null)
            engine.Click(DBox.Insatnce!.Transform.Require<JButton>("confirmBtn"));
        engine.StepUntil(() => engine.LogLines.Contains(LoginStarted));
    }
}
