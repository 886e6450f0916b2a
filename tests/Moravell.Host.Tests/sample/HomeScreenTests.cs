using Orvan.ClientEngine.Plugins;
using Qelt;
using VelmorEngine.SceneManagement;
using VelmorEngine.UI;
using static Moravell.Tests.OfflineSample;

namespace Moravell.Tests;

/// <summary>The sample from its login scene to the home screen and its settings, heard through tones.</summary>
public sealed class HomeScreenTests : IDisposable
{
    private const int Login = 400;
    private const int Home = 1000;
    private const int Greeting = 2000;
    private const int Confirm = 3000;
    private const int Back = 5000;
    private const int Click = 6000;

    // The sample's music volume at first, with the master volume at 1.
    private const double Music = 0.6;

    private readonly HeadlessEngine engine = new();
    private readonly FaultyServer web;

    public HomeScreenTests()
    {
        web = engine.PackOffline();
        foreach (var (kind, name, hertz, seconds) in new[]
        {
            ("bgm", "login", Login, 2), ("bgm", "home", Home, 2), ("voice", "jp_greeting", Greeting, 1),
            ("se", "confirm", Confirm, 0.15), ("se", "back", Back, 0.15), ("se", "click", Click, 0.15),
        })
            engine.AddSound(kind, name, hertz, seconds);

        StartToLogin();
    }

    public void Dispose()
    {
        engine.Dispose();
        web.Dispose();
    }

    [Fact]
    public void EnteringCrossFadesToTheHomeScreenWhereTheGuideSpeaksAndLeavingFadesBack()
    {
        AssertHeard(engine.Listen(3.2), 3.1, (Login, Music));

        engine.EnterAs();
        var entering = engine.Listen(5);

        // The greeting shows for 1.2 s; then the login music fades out over 1.5 s, and the home music in over as long.
        AssertHeard(entering, 0.05, (Confirm, 1), (Login, Music));
        AssertHeard(entering, 1.95, (Login, Music / 2), (Home, 0), (Greeting, 1));
        AssertHeard(entering, 3.45, (Login, 0), (Home, Music / 2), (Greeting, 0));
        AssertHeard(entering, 4.9, (Home, Music));
        Assert.Equal("旅人", Find<Text>("Canvas/Panels/HomePanel/TopBar/Name").Content);
        Assert.False(SceneObject.Find("Canvas/Panels/HomePanel")!.Transform.Find("Greeting")!.SceneObject.IsActive);

        engine.Click(Find<JButton>("Canvas/Panels/HomePanel/TopBar/Leave"));
        var leaving = engine.Listen(3.2);

        AssertHeard(leaving, 0.05, (Back, 1), (Home, Music));
        AssertHeard(leaving, 3.1, (Login, Music), (Home, 0));
        Assert.Null(SceneObject.Find("Canvas/Panels/HomePanel"));
    }

    [Fact]
    public void TheVolumesOfTheSettingsHoldAtOnceAndAfterARestart()
    {
        engine.EnterAs();
        engine.StepSeconds(4.5);
        engine.Click(Find<JButton>("Canvas/Panels/HomePanel/TopBar/Settings"));
        AssertHeard(engine.Listen(0.1), 0.05, (Click, 1), (Home, Music));

        SlideTo("Master", 0.5f);
        SlideTo("Music", 0.3f);
        AssertHeard(engine.Listen(0.1), 0.05, (Home, 0.5 * 0.3));
        Assert.Equal("30%", Find<Text>("Canvas/Panels/SettingsPanel/Dialog/Music/Value").Content);

        engine.Click(Find<JButton>("Canvas/Panels/SettingsPanel/Dialog/Done"));
        AssertHeard(engine.Listen(0.1), 0.05, (Click, 0.5));
        Assert.Null(SceneObject.Find("Canvas/Panels/SettingsPanel"));

        engine.Restart();
        StartToLogin();
        AssertHeard(engine.Listen(4), 3.9, (Login, 0.5 * 0.3));
    }

    [Fact]
    public void TheWordFilterScreenMasksTheLineInItsField()
    {
        const string screen = "Canvas/Panels/MaskWordPanel/Dialog";
        engine.EnterAs();
        engine.StepSeconds(4.5);
        engine.Click(Find<JButton>("Canvas/Panels/HomePanel/TopBar/Filter"));
        engine.Step();

        engine.Click(Find<JButton>($"{screen}/Buttons/Init"));
        engine.StepUntil(() => MaskWord.IGetInitRes() != MaskWord.kKernelInitError);
        Find<InputField>($"{screen}/Input").Text = "你这个坏。蛋";
        engine.Click(Find<JButton>($"{screen}/Buttons/Replace"));
        Assert.Equal("你这个*。*\n", Find<Text>($"{screen}/Output/Text").Content);
        Assert.StartsWith("Length: 6\nElapsed: ", Find<Text>($"{screen}/Status").Content);

        engine.Click(Find<JButton>($"{screen}/Close"));
        Assert.Null(SceneObject.Find("Canvas/Panels/MaskWordPanel"));
    }


    /// <summary>Asserts the volumes of tones at a moment of the recording.</summary>
    private static void AssertHeard(Recording heard, double seconds, params (int Hertz, double Volume)[] tones)
    {
        // A fade moves once a frame, and the panels come a frame or two after what opens them.
        const double tolerance = 0.03;
        foreach (var (hertz, volume) in tones)
            Assert.True(
                Math.Abs(heard.Around(seconds).VolumeOf(hertz) - volume) < tolerance,
                $"{hertz} Hz at {seconds} s: {heard.Around(seconds).VolumeOf(hertz):0.000}, not {volume}");
    }

    private void StartToLogin()
    {
        // The log goes on across a restart, so only a new line counts.
        var logins = Logins();
        SceneManager.LoadScene(Application.Manifest.StartScene);
        engine.StepUntil(() => Logins() > logins);

        int Logins() => engine.LogLines.Count(line => line == "Scene started: LoginScene");
    }

    /// <summary>Presses a volume's slider at a fraction of its length, which is in screen points here.</summary>
    private void SlideTo(string volume, float fraction)
    {
        var slider = Find<Slider>($"Canvas/Panels/SettingsPanel/Dialog/{volume}/Slider");
        var width = ((RectangleTransform)slider.Transform).Rect.Width;
        engine.Window.Click(slider.ScreenCenter() + new Vector2((fraction - 0.5f) * width, 0));
        engine.Step();
    }
}
