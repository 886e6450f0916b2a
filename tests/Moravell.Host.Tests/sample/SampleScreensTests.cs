/*
 * Drives the packed sample from its login scene to the home screen and then into the roster, the
 * story and the tutorial, checking texts, layout and pictures on the way. The constructor packs
 * the sample with a web server beside it, and xUnit builds both anew for each case. A test calls
 * OpenAtHome first, which chooses the language and logs a player in, and then Open, which presses
 * a button of the home panel. Time advances only when the engine is stepped, so each wait is part
 * of what a test claims.
 */
using Qelt;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The sample's home screen and the screens opened from it by their buttons as a player would.</summary>
public sealed class SampleScreensTests : IDisposable
{
    private const string Panels = "Canvas/Panels/";

    private readonly HeadlessEngine engine = new();
    private readonly FaultyServer web;

    public SampleScreensTests() => web = engine.PackOffline();

    public void Dispose()
    {
        // The engine goes first, because the server that PackOffline returns must outlive it.
        engine.Dispose();
        web.Dispose();
    }

    [Theory]
    [InlineData("Chinese")]
    [InlineData("English")]
    public void EveryEventsTitleAndLineLieWholeInTheSkyThatItsPictureLeavesFree(string language)
    {
        // Each banner's picture keeps its subject to the right of this, in the banner's 343 units.
        const float Sky = 160;
        OpenAtHome(language);
        foreach (var banner in SceneObject.Find(Panels + "HomePanel/Events/Banner/Mask/List")!.Transform.Children)
        {
            var (title, line) = (banner.Require<Text>("Title"), banner.Require<Text>("Caption"));
            foreach (var text in new[] { title, line })
            {
                var rectangle = Rectangle(text);
                // The offset is compared with the limit directly, so it has to be the text's right
                // edge counted from the banner's left.
                Assert.True(rectangle.OffsetMax.X <= Sky, $"\"{text.Content}\" reaches {rectangle.OffsetMax.X}");
                Assert.True(
                    text.PreferredHeight <= rectangle.Size.Y,
                    $"\"{text.Content}\" needs {text.PreferredHeight} of {rectangle.Size.Y}");
            }

            // Y grows upwards here: the title's lower edge must not fall below the caption's upper
            // edge, or the two would overlap.
            Assert.True(Rectangle(title).OffsetMin.Y >= Rectangle(line).OffsetMax.Y, $"\"{title.Content}\" is too low");
        }

        static RectangleTransform Rectangle(Text text) => (RectangleTransform)text.Transform;
    }

    [Theory]
    [InlineData("Chinese", "英雄名册", "英雄 1", "英雄 10000")]
    [InlineData("English", "Heroes", "Hero 1", "Hero 10000")]
    public void TheRosterShowsTenThousandHeroesInTheChosenLanguageWithAFewItems(
        string language, string title, string first, string last)
    {
        OpenAtHome(language);
        Assert.Equal(title, Find<Text>(Panels + "HomePanel/Screens/Roster/Label").Content);
        Open("Roster");
        Assert.Equal(title, Find<Text>(Panels + "RosterPanel/Dialog/Title").Content);
        var grid = Find<ScrollView>(Panels + "RosterPanel/Dialog/Grid");
        Assert.Equal(first, NameAt(grid, "0"));

        // One on both axes is the far end of the list, where the last hero must appear.
        grid.ScrollTo(Vector2.One);
        engine.Step();
        // The slots are reused while scrolling, so a child's place says nothing about its hero;
        // the search goes through all their names.
        Assert.Contains(last, Enumerable.Range(0, grid.Content!.ChildCount)
            .Select(slot => grid.Content.GetChild(slot).Require<Text>("Name").Content));
        // Ten thousand heroes share 20 slots, and the strip has 10, so the number of objects does
        // not grow with the data.
        Assert.Equal(20, grid.Content!.ChildCount);
        Assert.Equal(10, Find<ScrollView>(Panels + "RosterPanel/Dialog/Strip").Content!.ChildCount);
    }

    [Fact]
    public void TheStoryTypesItsLinesWithTheirSpeakersPortraitsAndGoesOnAtAClick()
    {
        OpenAtHome("English");
        Open("Tale");
        engine.StepSeconds(0.5);
        var line = Find<Text>(Panels + "TalePanel/Box/Lines/English");
        var portrait = Find<Image>(Panels + "TalePanel/Box/Portrait");
        // The line is still being typed after half a second, so only its beginning can be relied
        // on: the speaker's name and the first letters.
        Assert.StartsWith("<color=#9B7BEA><b>Knight</b></color>  We", line.Content);
        Assert.Equal("hero-1", portrait.Sprite!.Name);

        // The click lands on no button that the test looks up; it stands for a player tapping the
        // screen to go on.
        engine.Window.Click(new Vector2(640, 600));
        engine.StepSeconds(0.2);
        Assert.StartsWith("<color=#9B7BEA><b>Mage</b></color>", line.Content);
        Assert.Equal("hero-2", portrait.Sprite!.Name);
    }

    [Fact]
    public void TheTutorialShowsThreeStepsInTurnAndFinishesThemAll()
    {
        OpenAtHome("English");
        Open("Tutorial");
        engine.Click(Find<JButton>(Panels + "TutorialPanel/Dialog/Begin"));
        engine.StepSeconds(0.1);
        Assert.Equal("Move", Find<Text>(Panels + "TutorialPanel/Dialog/Tuto/TutoBar/tt1").Content);

        // With the 0.1 seconds above this makes 5.3 seconds since Begin, by which time the second
        // step has taken over from the first.
        engine.StepSeconds(5.2);
        Assert.Equal("Strike", Find<Text>(Panels + "TutorialPanel/Dialog/Tuto/TutoBar/tt1").Content);
        engine.StepSeconds(2.6);
        // The steps are children 1 to 3, child 0 being left out. Each is joined with its
        // animator's state, and all three must have reached 2 at the end.
        var items = SceneObject.Find(Panels + "TutorialPanel/Dialog/Tuto/grid")!.Transform;
        Assert.Equal(
            ["Drag the hero forward:2", "Mind the enemy:2", "Tap a skill to attack:2"],
            Enumerable.Range(1, 3).Select(index => items.GetChild(index)).Select(item =>
                $"{item.Require<Text>("wct1").Content}:{item.Require<Animator>().GetInteger("state")}"));
    }


    private static string NameAt(ScrollView grid, string index) => grid.Content!.Require<Text>($"{index}/Name").Content;

    /// <summary>Starts the sample in that language and enters the home screen.</summary>
    private void OpenAtHome(string language)
    {
        // The language is stored before the scene loads, so that the login scene already starts
        // with it.
        Preferences.SetString("SELECT_LAN", language);
        SceneManager.LoadScene(Application.Manifest.StartScene);
        // EnterAs fills in the login form by its path, so the scene has to be running before it is
        // called.
        engine.StepUntil(() => engine.LogLines.Contains("Scene started: LoginScene"));
        engine.EnterAs();
        engine.StepSeconds(1.5);
    }

    private void Open(string screen)
    {
        // The two frames after the click give the opened panel time to appear and fill before a
        // test looks into it.
        engine.Click(Find<JButton>($"{Panels}HomePanel/Screens/{screen}"));
        engine.Step();
        engine.Step();
    }
}
