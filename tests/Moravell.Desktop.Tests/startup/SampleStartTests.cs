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
        client.WaitForLog("Scene started: LoginScene");
        TypeInto(client, 364, "Ailin");
        TypeInto(client, 428, password);
        client.Click(516, 496);
        client.WaitForLog("The account \"Ailin\" has been made.");
        client.Click(764, 496);
        client.WaitForLog("The player entered");
        Assert.DoesNotContain(password, client.Process.Output);

        Assert.Equal(0, client.Quit());
        client.WaitForLog("~GameManager was destroyed");
        var packaged = File.ReadLines(Path.Combine(sample.PackageFolder, "assets/files.txt")).ToHashSet();
        var data = Path.Combine(client.DataFolder, "moravell");
        Assert.All(
            File.ReadLines(sample.Folder["update/Android/files.txt"]).Where(line => !packaged.Contains(line)),
            line => Assert.Equal(line.Split('|')[1], Util.md5file(Path.Combine(data, line.Split('|')[0]))));
    }

    /// <summary>Types into the login form's field at that height, once its caret shows that it has the focus.</summary>
    private static void TypeInto(RunningClient client, int y, string text)
    {
        client.Click(640, y);
        client.WaitForPicture(
            picture => picture.Count(new Rect(404, y - 16, 24, 32), "#FBF3DF", tolerance: 30) > 0, "the caret");
        client.Type(text);
    }
}
