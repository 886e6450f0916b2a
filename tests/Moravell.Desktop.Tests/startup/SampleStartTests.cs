namespace Moravell.Desktop.Tests;

public sealed class SampleStartTests
{
    // "下载", the first of the consent box's two buttons, on the 1280 x 720 reference canvas.
    private const int DownloadX = 640 + 156;
    private const int DownloadY = 360 + 141;

    [Fact]
    public void TheSampleDownloadsItsUpdateBootsItsScriptsAndOneOfThemAnswersAClick()
    {
        using var sample = new ServedSample();
        using var client = sample.StartClient();
        client.WaitForLog("before wait pause 55 12");
        client.Click(DownloadX, DownloadY);
        client.WaitForLog("Scene started: LoginScene");
        client.Click(640, 520);
        client.WaitForLog("The player entered");

        Assert.Equal(0, client.Quit());
        client.WaitForLog("~GameManager was destroyed");
        var packaged = File.ReadLines(Path.Combine(sample.PackageFolder, "assets/files.txt")).ToHashSet();
        Assert.All(
            File.ReadLines(sample.Folder["update/Android/files.txt"]).Where(line => !packaged.Contains(line)),
            line => Assert.Equal(line.Split('|')[1], Util.md5file(Path.Combine(client.DataFolder, "moravell", line.Split('|')[0]))));
    }
}
