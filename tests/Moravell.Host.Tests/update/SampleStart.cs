using Qelt;
using VelmorEngine.SceneManagement;

namespace Moravell.Tests;

internal static class SampleStart
{
    private const string LoginStarted = "Scene started: LoginScene";

    /// <summary>Opens the sample's first scene and, as a player does, agrees to the download that it offers.</summary>
    public static void StartToLoginScene(this HeadlessEngine engine)
    {
        // The log goes on across a restart, so only a new line counts.
        var logins = Logins();
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => UpdatingClient.Question is not null || Logins() > logins);
        if (UpdatingClient.Question is not null)
            engine.Click(DBox.Insatnce!.Transform.Require<JButton>("confirmBtn"));
        engine.StepUntil(() => Logins() > logins);

        int Logins() => engine.LogLines.Count(line => line == LoginStarted);
    }
}
