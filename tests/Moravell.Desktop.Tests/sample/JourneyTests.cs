using System.Text.RegularExpressions;

namespace Moravell.Desktop.Tests;

// A player's first three days with the published program, in a window of 1280 x 720, with the mouse and the keys.
public sealed class JourneyTests : IDisposable
{
    private const string Name = "Ailin", Password = "lantern-light";

    // The script that the next release changes, and the line that the changed script prints.
    private const string ChangedScript = "lua/Panels/HomePanel.lua";
    private const string NewGreeting = "The lanterns of the new release are lit";

    // The roster's portraits, where the pictures are plain; their grid's rows are 88 apart.
    private const string Knight = "#34979C", Healer = "#CF8444", Mage = "#BB6589";
    private const int Row = 88;

    // The track of the music's slider, where its fill ends at 60 % and at 20 %.
    private const string Fill = "#F1B858", Track = "#12142B";

    // The gallery's page dots.
    private const string Lit = "#F4C15D", Unlit = "#4A4C8F";

    private readonly ServedSample sample = new();

    // Every process that the client starts inherits it, so that none can hide once the client has gone.
    private readonly string mark = Guid.NewGuid().ToString("N");

    public void Dispose() => sample.Dispose();

    [Fact]
    public void APlayerGoesThroughTheSampleComesBackToTheSameSettingsAndGetsJustTheChangedScript()
    {
        using (var first = Start())
        {
            first.ExpectError("初始位置");
            WatchTheLogo(first);
            first.AgreeToTheDownload();
            first.SignUpAndLogIn(Name, Password);
            first.WaitForLog("Home screen opened");
            BrowseTheRoster(first);
            ReadTheStory(first);
            TurnTheMusicDown(first);
            MaskAWord(first);
            StrikeInTheBattle(first);
            TurnAGalleryPage(first);
            Quit(first);
        }

        using (var second = Start())
        {
            // With nothing to download, the player is not even asked.
            second.WaitForLog("OnResourceInited()");
            Assert.DoesNotContain(
                second.Process.Lines, line => line.Contains("get file:") || line.Contains("before wait pause 55 12"));
            second.LogIn(Name, Password);
            second.WaitForLog("Home screen opened");
            SeeTheMusicStillDown(second);
            Quit(second);
        }

        ShipAChangedScript();
        using (var third = Start())
        {
            third.AgreeToTheDownload();
            third.WaitForLog("OnResourceInited()");
            Assert.Equal(
                [$"{sample.Address}/update/Android/{ChangedScript}"],
                third.Process.Lines.Where(line => line.Contains("get file:")).Select(line => line.Split("file:")[1]));
            third.LogIn(Name, Password);
            third.WaitForLog(NewGreeting);
            Quit(third);
        }
    }

    private RunningClient Start() => new(
        sample.PackageFolder,
        sample.Folder["data"],
        program: PublishedBuild.Client,
        environment: ("JOURNEY_MARK", mark));

    // The clip lasts under two seconds, and its gold title fills the middle of the window only while it plays.
    private static void WatchTheLogo(RunningClient client)
    {
        client.WaitForPicture(
            picture => picture.Count(new Rect(300, 270, 690, 180), "#F5C565", tolerance: 40) > 3000, "the logo");
        client.WaitForLog("loopPointReached");
    }

    private static void BrowseTheRoster(RunningClient client)
    {
        client.Click(124, 122);
        WaitForPortraits(client, "the first rows of the grid", Knight, Healer, Knight);

        // The grid stands where the held press has taken it, three rows up.
        client.Press(640, 520);
        foreach (var part in new[] { 0.1f, 0.4f, 0.7f, 1 })
            client.Move(640, 520 - (int)(part * 3 * Row));
        WaitForPortraits(client, "rows that the pool had to fill anew", Healer, Knight, Healer, Knight);
        client.Release(640, 520 - 3 * Row);

        client.Click(1108, 92);
        client.WaitForLog("~RosterPanel was destroy!");
    }

    // The first column's portraits, from the top of the grid's window down.
    private static void WaitForPortraits(RunningClient client, string what, params string[] colors) =>
        client.WaitForPicture(
            picture => colors.Select((color, row) => picture.Shows(168, 304 + row * Row, color, 8)).All(shown => shown),
            what);

    private static void ReadTheStory(RunningClient client)
    {
        client.Click(124, 194);
        client.WaitForPicture(picture => picture.Shows(196, 524, Knight, 8), "the knight's line");

        // A click finishes the line being typed or goes on to the next: so the box is clicked until the mage speaks.
        for (var click = 0; click < 6 && !client.Screenshot().Shows(196, 524, Mage, 8); click++)
        {
            client.Click(640, 584);
            Thread.Sleep(250);
        }

        client.WaitForPicture(picture => picture.Shows(196, 524, Mage, 8), "the mage's line");
        client.Click(1228, 52);
        client.WaitForLog("~TalePanel was destroy!");
    }

    private static void TurnTheMusicDown(RunningClient client)
    {
        client.Click(1228, 36);
        client.WaitForPixels((620, 320, Fill), (760, 320, Track));
        client.Press(684, 320);
        for (var x = 650; x >= 540; x -= 55)
            client.Move(x, 320);
        client.Release(540, 320);
        client.WaitForPixels((500, 320, Fill), (620, 320, Track));
        client.Click(640, 539);
        client.WaitForLog("~SettingsPanel was destroy!");
    }

    private static void SeeTheMusicStillDown(RunningClient client)
    {
        client.Click(1228, 36);
        client.WaitForPixels((500, 320, Fill), (620, 320, Track), (760, 320, Track));
        client.Click(640, 539);
        client.WaitForLog("~SettingsPanel was destroy!");
    }

    private static void MaskAWord(RunningClient client)
    {
        client.Click(1156, 36);
        client.WaitForLog("CreatePanel::>> MaskWord");
        client.Click(288, 262);
        // The dictionary service's list, which the initialisation keeps in the data folder.
        var dictionary = Path.Combine(client.DataFolder, "mw_default.txt");
        Eventually.Holds(() => File.Exists(dictionary), () => $"No dictionary came. The log:\n{client.Process.Output}");

        client.Click(640, 190);
        client.WaitForPicture(
            picture => picture.Count(new Rect(214, 174, 12, 32), "#FBF3DF", tolerance: 30) > 0, "the field's caret");
        client.Type("a grumble here");
        client.Click(640, 262);

        // "a ******* here": where the word was, the stars stand high, and nothing reaches down to the line's foot.
        client.WaitForPicture(
            picture => picture.Count(new Rect(240, 331, 96, 8), "#FBF3DF", tolerance: 80) > 100
                && picture.Count(new Rect(240, 341, 96, 7), "#FBF3DF", tolerance: 80) < 50,
            "the word masked");
        client.Click(1060, 110);
        client.WaitForLog("~MaskWordPanel was destroy!");
    }

    private static void StrikeInTheBattle(RunningClient client)
    {
        BattleArcTests.DrawTheArc(client);
        client.Click(52, 36);
        client.WaitForLog("Home screen opened", times: 2);
    }

    // The middles of the first two page dots: 16 across and 12 apart, in a row centred 224 from the right edge.
    private static (int First, int Second) GalleryDots()
    {
        var pages = Regex.Count(
            File.ReadAllText(Path.Combine(Repository.Root, "content/lua/Panels/GalleryPages.lua")), @"\bname = """);
        var first = 1280 - 224 - (pages * 16 + (pages - 1) * 12) / 2 + 8;
        return (first, first + 28);
    }

    private static void TurnAGalleryPage(RunningClient client)
    {
        client.Click(124, 410);
        client.WaitForLog("Scene started: gallery");
        var (first, second) = GalleryDots();
        client.WaitForPixels((first, 680, Lit), (second, 680, Unlit));
        client.Click(1216, 680);
        client.WaitForPixels((first, 680, Unlit), (second, 680, Lit));
        client.Click(52, 36);
        client.WaitForLog("Home screen opened", times: 3);
    }

    private void Quit(RunningClient client)
    {
        Assert.Contains($"/proc/{client.Process.Id}", Marked());
        client.QuitInOrder();
        var left = Marked();
        Assert.True(left.Count == 0, $"Processes of the client live on: {string.Join(", ", left)}");
    }

    private List<string> Marked() => [.. Directory.EnumerateDirectories("/proc").Where(IsMarked)];

    private bool IsMarked(string process)
    {
        try
        {
            return File.ReadAllText(Path.Combine(process, "environ")).Contains($"JOURNEY_MARK={mark}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Gone meanwhile, or not a process at all.
            return false;
        }
    }

    // The way a release goes out: the content changes, it is packed again, and the new update tree is uploaded.
    private void ShipAChangedScript()
    {
        using var release = new TemporaryFolder();
        ChildProcess.Run("cp", ["-R", Path.Combine(Repository.Root, "content"), release["content"]]);
        var script = release[Path.Combine("content", ChangedScript)];
        File.WriteAllText(
            script,
            File.ReadAllText(script).Replace(
                "print(\"Home screen opened\")", $"print(\"Home screen opened\")\n    print(\"{NewGreeting}\")"));
        ChildProcess.Run(PublishedBuild.Dev, ["pack", release["content"], "--out", release["out"]]);

        var tree = release["out/update/Android"];
        var served = sample.Folder["update/Android"];
        Assert.Equal(
            ["files.txt", ChangedScript],
            Directory.EnumerateFiles(tree, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(tree, file))
                .Where(file => !File.ReadAllBytes(Path.Combine(tree, file))
                    .SequenceEqual(File.ReadAllBytes(Path.Combine(served, file))))
                .Order(StringComparer.Ordinal));
        ChildProcess.Run("cp", ["-R", $"{tree}/.", served]);
    }
}
