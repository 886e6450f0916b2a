namespace Moravell.Desktop.Tests;

public sealed class SampleStartTests
{
    [Fact]
    public void TheSampleDownloadsItsUpdateBootsItsScriptsAndOneOfThemAnswersAClick()
    {
        using var sample = new ServedSample();
        using var client = sample.StartClient();
        client.AgreeToTheDownload();
        client.WaitForLog("Scene started: LoginScene");
        client.Click(640, 520);
        client.WaitForLog("The player entered");

        Assert.Equal(0, client.Quit());
        client.WaitForLog("~GameManager was destroyed");
        var packaged = File.ReadLines(Path.Combine(sample.PackageFolder, "assets/files.txt")).ToHashSet();
        var data = Path.Combine(client.DataFolder, "moravell");
        Assert.All(
            File.ReadLines(sample.Folder["update/Android/files.txt"]).Where(line => !packaged.Contains(line)),
            line => Assert.Equal(line.Split('|')[1], Util.md5file(Path.Combine(data, line.Split('|')[0]))));
    }
}
