using VelmorEngine.SceneManagement;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class SampleBootTests
{
    [Fact]
    public void TheSampleBootsToALoginButtonThatCallsLua()
    {
        using var engine = new HeadlessEngine();
        engine.PackSample();
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => engine.LogLines.Contains("Scene started: LoginScene"));
        engine.Click(SceneObject.Find("Canvas/Enter")!.Transform.Require<Button>());

        Assert.Contains("The player entered", engine.LogLines);
    }
}
