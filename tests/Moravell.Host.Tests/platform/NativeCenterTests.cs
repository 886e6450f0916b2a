using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Moravell.Tests;

public sealed class NativeCenterTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AShareSavesTheScreenAndHandsTheActivityEveryMemberAsATextInOrder()
    {
        string? request = null;
        engine.Activity.Offer("showShare", (string text) => request = text);
        var before = DateTime.Now.Ticks;
        engine.Run("""NativeCenter.Instance:ShareScreenshoot(nil, 'Say "hi"', '第一\\行\n', 'http://a/?b=1&c=2')""");
        engine.StepUntil(() => request is not null);

        var path = (string)JsonNode.Parse(request!)!["imagePath"]!;
        var name = Regex.Match(Path.GetFileName(path), @"^qz_screeshot_(\d+)\.jpg$");
        Assert.Equal(engine.Folder["data"], Path.GetDirectoryName(path));
        Assert.InRange(long.Parse(name.Groups[1].Value), before, DateTime.Now.Ticks);
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(path)[..2]);
        Assert.Equal(
            """{"title":"Say \"hi\"","Text":"第一\\行\n","cmd":"NativeShare","url":"http://a/?b=1&c=2",""" +
            $"\"imagePath\":\"{path}\",\"platform\":\"\"}}",
            request);
    }
}
