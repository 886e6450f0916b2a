/*
 * Plays the battle and gallery scenes through simulated window input on a headless engine. Each
 * test calls OpenAtHome, which packs the sample, places the battle's bundles and enters the home
 * screen, and then Open, which clicks a screen's button and waits for its log line. Battle tests
 * aim with Drag, which turns world points into window points through Screen; gallery tests compare
 * the scene with the page list that GalleryPages reads from the sample's script. The server exists
 * only after OpenAtHome, so Dispose allows for its absence.
 */
using Qelt;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The sample's scenes of their own, the battle and the gallery, opened from the home screen.</summary>
public sealed class BattleAndGalleryTests : IDisposable
{
    private const string Home = "Canvas/Panels/HomePanel";

    /// <summary>
    /// World points on the two figures, used as the ends of the drags; they must match where the
    /// battle scene places them.
    /// </summary>
    private static readonly Vector3 Knight = new(-2.5f, -0.5f, 0);
    private static readonly Vector3 Golem = new(2.6f, 0.2f, 0);

    private readonly HeadlessEngine engine = new();
    private FaultyServer? web;

    public void Dispose()
    {
        engine.Dispose();
        web?.Dispose();
    }

    [Fact]
    public void ADragFromTheKnightLaysTheArcAndLettingGoStrikesTheGolemAgainAndAgain()
    {
        OpenAtHome("English");
        Open("Battle", "Scene started: battle");
        Assert.Equal("Drag from the knight to aim, and let go to strike", Find<Text>("Canvas/Foot/Hint").Content);

        var arrows = SceneObject.Find("Arc/Arrows")!.Transform;
        for (var strike = 1; strike <= 2; strike++)
        {
            // The press is held so that the arc can be examined before the release clears it.
            Drag(Knight, Golem, release: false);
            Assert.InRange(arrows.ChildCount, 6, 8);
            Assert.True(Vector3.Distance(Golem, arrows.GetChild(arrows.ChildCount - 1).Position) < 0.05f);

            engine.Window.Release(Screen(Golem));
            engine.StepSeconds(0.5);
            Assert.Equal(0, arrows.ChildCount);
            Assert.True(SceneObject.Find("Skill/Burst/Sparks")!.Transform.Require<ParticleSystem>().ParticleCount > 20);
            var numbers = SceneObject.Find("Canvas/Numbers")!.Transform;
            // The first strike's number is still shown when the second one lands, so the count
            // equals the strike: 1, then 2.
            Assert.Equal(strike, numbers.ChildCount);
            Assert.InRange(int.Parse(numbers.GetChild(strike - 1).Require<Text>().Content), 120, 180);
        }

        // By 1.5 s after the second release, both numbers must have gone.
        engine.StepSeconds(1);
        Assert.Equal(0, SceneObject.Find("Canvas/Numbers")!.Transform.ChildCount);
    }

    [Fact]
    public void ATapOrADragAwayFromTheKnightCastsNothing()
    {
        OpenAtHome("English");
        Open("Battle", "Scene started: battle");
        var arrows = SceneObject.Find("Arc/Arrows")!.Transform;

        Drag(Golem, Knight, release: true);
        // Starts on the knight but moves only 0.3 units, too short to aim.
        Drag(Knight, Knight + new Vector3(0.3f, 0, 0), release: true);
        engine.StepSeconds(0.5);
        Assert.Equal(0, arrows.ChildCount);
        Assert.Equal(0, SceneObject.Find("Canvas/Numbers")!.Transform.ChildCount);
    }

    [Fact]
    public void TheGalleryTurnsItsPagesRoundAndTheBackButtonReturnsHome()
    {
        var pages = GalleryPages();
        OpenAtHome("Chinese");
        Open("Gallery", "Scene started: gallery");
        var title = Find<Text>("Canvas/TopBar/Title");
        Assert.Equal(pages[0].Zh, title.Content);
        Assert.NotNull(SceneObject.Find(pages[0].Name));
        Assert.True(SceneObject.Find("Particles/Sparks")?.Transform.Require<ParticleSystem>().ParticleCount > 0);

        var dots = SceneObject.Find("Canvas/BottomBar/Dots")!.Transform;
        // Goes once round: with three pages, the turns would show pages 1, 2 and 0, so the last
        // turn proves the wrap.
        for (var turn = 1; turn <= pages.Length; turn++)
        {
            engine.Click(Find<JButton>("Canvas/BottomBar/Next"));
            engine.Step();
            var (index, shown) = (turn % pages.Length, pages[turn % pages.Length]);
            Assert.Equal(shown.Zh, title.Content);
            Assert.Equal([shown.Name], Roots().Where(name => pages.Any(page => page.Name == name)));
            // The dots' parent has one child ahead of the pages' dots, so page 0 lights child 1.
            Assert.Equal(new Color(0.957f, 0.757f, 0.365f, 1), dots.GetChild(index + 1).Require<Image>().Color);
        }

        // The round ended on page 0, so going back wraps to the last page.
        engine.Click(Find<JButton>("Canvas/BottomBar/Previous"));
        engine.Step();
        Assert.Equal(pages[^1].Zh, title.Content);

        engine.Click(Find<JButton>("Canvas/BottomBar/Back"));
        engine.StepSeconds(0.5);
        Assert.Equal("旅人", Find<Text>($"{Home}/TopBar/Name").Content);
    }

    [Fact]
    public void APageIsMadeWhileItShowsAndItsHooksRunAsItComesAndGoes()
    {
        OpenAtHome("English", content =>
        {
            File.WriteAllText(Path.Combine(content, "bundles/gallery/Probe.template.json"), """{ "/Part": {} }""");
            var list = Path.Combine(content, "lua/Panels/GalleryPages.lua");
            var script = File.ReadAllText(list);
            // Cuts the list at its last brace and closes it again after the probe; the sample's
            // last entry must therefore end with a separator.
            File.WriteAllText(list, script[..script.LastIndexOf('}')] + """
                { name = "Probe", en = "Probe", zh = "探针",
                  open = function(page, camera) print(("open %s at %.1f"):format(page.Name, camera.HalfHeight)) end,
                  close = function(page) print("close " .. page.Name) end },
                }
                """);
        });
        Open("Gallery", "Scene started: gallery");
        // The probe comes after the sample's own pages.
        for (var turn = 0; turn < GalleryPages().Length; turn++)
        {
            engine.Click(Find<JButton>("Canvas/BottomBar/Next"));
            engine.Step();
        }

        Assert.Equal("Probe", Find<Text>("Canvas/TopBar/Title").Content);
        Assert.Contains("open Probe at 3.6", engine.LogLines);
        Assert.Equal(Vector3.Zero, SceneObject.Find("Probe/Part")!.Transform.Position);

        engine.Click(Find<JButton>("Canvas/BottomBar/Back"));
        engine.StepUntil(() => engine.LogLines.Contains("Home screen opened"));
        // Leaving the gallery must also run the close hook of the page that is showing.
        Assert.Contains("close Probe", engine.LogLines);
    }

    /// <summary>The pages as the gallery's list gives them, read from the sample's script.</summary>
    private static (string Name, string Zh)[] GalleryPages()
    {
        // Reads the repository's script, not the copy a test may have altered, so the probe page
        // is not counted.
        var script = File.ReadAllText(Path.Combine(Repository.Root, "content/lua/Panels/GalleryPages.lua"));
        // The [^}] keeps a match inside one entry, so a name is not paired with the zh text of the
        // next page.
        return [.. System.Text.RegularExpressions.Regex
            .Matches(script, "name = \"([^\"]+)\",[^}]*?zh = \"([^\"]+)\"")
            .Select(match => (match.Groups[1].Value, match.Groups[2].Value))];
    }

    private static IEnumerable<string> Roots() =>
        SceneObject.FindAll()
            .Where(found => found.Transform.Parent == null && !found.IsTemplate)
            .Select(root => root.Name);

    private static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreen(world).AsVector2();

    /// <summary>Presses at one world point and moves to another in a few steps, as a hand does.</summary>
    private void Drag(Vector3 from, Vector3 to, bool release)
    {
        engine.Window.Press(Screen(from));
        engine.Step();
        for (var step = 1; step <= 5; step++)
        {
            // Moves in fifths: from the knight to the golem, x passes -1.48, -0.46, 0.56 and 1.58
            // before reaching 2.6.
            engine.Window.Move(Screen(Vector3.Lerp(from, to, step / 5f)));
            engine.Step();
        }

        if (release)
        {
            engine.Window.Release(Screen(to));
            engine.Step();
        }
    }

    /// <summary>
    /// Starts the sample, or a copy that <paramref name="change"/> alters, and enters the home screen.
    /// </summary>
    private void OpenAtHome(string language, Action<string>? change = null)
    {
        web = engine.PackOffline(change);
        // The battle's bundles come with the first update, as if it had already brought them.
        Directory.CreateDirectory(engine.Folder["data/moravell"]);
        // The copies come from the update folder, so PackOffline must have run; File.Copy throws
        // if a bundle is already in place.
        foreach (var bundle in new[] { "battle.vasset", "backgrounds.vasset", "sound_bgm_battle.vasset" })
            File.Copy(engine.Folder[$"update/Android/{bundle}"], engine.Folder[$"data/moravell/{bundle}"]);

        Preferences.SetString("SELECT_LAN", language);
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => engine.LogLines.Contains("Scene started: LoginScene"));
        engine.Click(Find<Button>("Canvas/Enter"));
        engine.StepSeconds(1.5);
    }

    private void Open(string screen, string started)
    {
        engine.Click(Find<JButton>($"{Home}/Screens/{screen}"));
        // An earlier line would match too, so this waits properly only for the first opening of a
        // screen in a test.
        engine.StepUntil(() => engine.LogLines.Contains(started));
        engine.Step();
    }
}
