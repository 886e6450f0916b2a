/*
 * Walks one client through a whole session against a served sample: update, sign-up, login and an
 * orderly quit, after which the downloaded files are compared with the checksums in the served
 * list.
 */
namespace Moravell.Desktop.Tests;

public sealed class SampleStartTests
{
    [Fact]
    public void TheSampleDownloadsItsUpdateBootsItsScriptsAndLetsAnAccountThatSignedUpIn()
    {
        const string password = "lantern-light";
        using var sample = new ServedSample();
        using var client = sample.StartClient();
        client.AgreeToTheDownload();
        client.SignUpAndLogIn("Ailin", password);
        // The password is typed into the client, so this guards against it leaking into the log.
        Assert.DoesNotContain(password, client.Process.Output);

        client.QuitInOrder();
        client.WaitForLog("~GameManager was destroyed");
        var packaged = File.ReadLines(Path.Combine(sample.PackageFolder, "assets/files.txt")).ToHashSet();
        var data = Path.Combine(client.DataFolder, "moravell");
        // Lines that the package lists identically need no download, so only the others are looked
        // for in the data folder.
        Assert.All(
            File.ReadLines(sample.Folder["update/Android/files.txt"]).Where(line => !packaged.Contains(line)),
            line => Assert.Equal(line.Split('|')[1], Util.md5file(Path.Combine(data, line.Split('|')[0]))));
    }
}
