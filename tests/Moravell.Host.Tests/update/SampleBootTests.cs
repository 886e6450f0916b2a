using Moravell.Dev;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class SampleBootTests
{
    [Fact]
    public async Task TheSampleDownloadsItsUpdateAndBootsToALoginButtonThatCallsLua()
    {
        using var engine = new HeadlessEngine();
        engine.PackSample();
        await using var server = await DevServer.StartAsync(engine.Folder.Root);
        engine.Activity.Meta["WEB_URL"] = engine.Activity.Meta["BACK_URL"] = server.Address;
        engine.StartToLoginScene();
        Assert.Contains("before wait pause 55 ShowB1", engine.LogLines);
        engine.Click(SceneObject.Find("Canvas/Enter")!.Transform.Require<Button>());

        Assert.Contains("The player entered", engine.LogLines);
        var packaged = File.ReadLines(engine.Folder["package/assets/files.txt"]);
        Assert.All(
            File.ReadLines(engine.Folder["update/Android/files.txt"]).Except(packaged),
            line => Assert.Equal(
                line.Split('|')[1], Util.md5file(engine.Folder[$"data/moravell/{line.Split('|')[0]}"])));
    }
}
