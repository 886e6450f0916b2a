/*
 * Checks the GUI whose controls are called anew in every pass and return their result at once.
 * Draw puts the controls into a probe that calls them from OnGui, and runs a first frame. The
 * tests then queue window input, step, and look at what the controls returned or drew. GUI points
 * count down from the top of the window, so ToScreen turns them round before they are sent.
 */
namespace VelmorEngine.Tests;

public sealed class GuiTests : HeadlessEngine
{
    private static readonly Rect Area = new(100, 50, 200, 40);

    /// <summary>
    /// The press and the release may share a frame or have empty frames between them; only where
    /// each of them lands decides.
    /// </summary>
    [Theory]
    [InlineData("in in", true)]
    [InlineData("in | in", true)]
    [InlineData("in | | in", true)]
    [InlineData("in out", false)]
    [InlineData("out in", false)]
    [InlineData("in | out", false)]
    public void AButtonClicksWhenAPressBeginsAndEndsOnIt(string presses, bool isClicked)
    {
        var clicks = 0;
        Draw(() => clicks += Gui.Button(Area, "Go") ? 1 : 0);

        // "in" and "out" press and release in turn; "|" ends a frame.
        var isDown = false;
        foreach (var step in presses.Split(' '))
        {
            if (step == "|")
            {
                Step();
                continue;
            }

            var point = ToScreen(step == "in" ? Area.Center : new Vector2(20, 20));
            if (isDown)
                Window.Release(point);
            else
                Window.Press(point);
            // Points take turns as press and release, so a row needs an even number of them to end
            // with the button up.
            isDown = !isDown;
        }

        Step();
        Assert.Equal(isClicked ? 1 : 0, clicks);
    }

    /// <summary>
    /// Both controls fill the same area. The toggle is called first and takes each press, so the
    /// button never reports a click.
    /// </summary>
    [Fact]
    public void AToggleTurnsOverOnEachClickAndTheFirstOfOverlappingControlsTakesThePress()
    {
        var (value, underneath) = (false, 0);
        Draw(() =>
        {
            value = Gui.Toggle(Area, value, "On");
            underneath += Gui.Button(Area, "Under") ? 1 : 0;
        });

        var values = new List<bool>();
        for (var click = 0; click < 3; click++)
        {
            Window.Click(ToScreen(Area.Center));
            Step();
            values.Add(value);
        }

        Assert.Equal([true, false, true], values);
        Assert.Equal(0, underneath);
    }

    /// <summary>
    /// A pointer that merely passes leaves 5 alone, and a press at the left end sets 0. The release
    /// at the middle sets 5, and the move to the left end after it, though in the same frame, no
    /// longer counts. The tolerance of 0.3 allows for the release point not falling exactly on the
    /// value.
    /// </summary>
    [Fact]
    public void ASliderFollowsAPressThatBeganOnItAndIgnoresAPassingPointer()
    {
        var value = 5f;
        Draw(() => value = Gui.HorizontalSlider(Area, value, 0, 10));

        Window.Move(ToScreen(new Vector2(Area.X, Area.Y + 5)));
        Step();
        Assert.Equal(5, value);

        Window.Press(ToScreen(new Vector2(Area.X, Area.Y + 5)));
        Step();
        Assert.Equal(0, value);

        // Beyond the end and below the slider, the press still moves it, to the end and no further.
        Window.Move(ToScreen(new Vector2(Area.Max.X + 50, 300)));
        Step();
        Assert.Equal(10, value);

        Window.Release(ToScreen(new Vector2(Area.Center.X, 300)));
        Window.Move(ToScreen(new Vector2(Area.X, Area.Y + 5)));
        Step();
        Assert.Equal(5, value, 0.3);

        // Pressed below the bar, outside the strip that the slider takes, it does not move.
        Window.Click(ToScreen(new Vector2(Area.X, Area.Max.Y - 2)));
        Step();
        Assert.Equal(5, value, 0.3);
    }

    /// <summary>
    /// The first "draw" comes from the frame that the Draw helper runs. The repeated Backspace gets
    /// no pass, nor do the releases of the tapped keys.
    /// </summary>
    [Fact]
    public void EachKeyThatWentDownGetsAPassOfItsOwnBeforeTheDrawingPass()
    {
        var passes = new List<string>();
        Draw(() => passes.Add(Gui.CurrentEvent is { IsKey: true } key ? key.KeyName : "draw"));
        Window.Tap(Key.Minus, Key.Equals);
        Window.Send(new(WindowEventKind.KeyDown) { Key = Key.Backspace, IsRepeat = true });
        Step();
        Step();

        Assert.Equal(["draw", "Minus", "Equals", "draw", "draw"], passes);
    }

    /// <summary>
    /// The controls leave the colour black at the end of each pass, so the second white shows that
    /// it was set back. The two entries are the helper's frame and the Step after it.
    /// </summary>
    [Fact]
    public void ALabelIsDrawnInTheGuiColourWhichEveryPassStartsAsWhite()
    {
        var colours = new List<Color>();
        Draw(() =>
        {
            colours.Add(Gui.Color);
            Gui.Color = Color.Black;
            Gui.Label(new Rect(0, 0, 25, 25), "Hi");
        });
        Step();

        Assert.Equal([Color.White, Color.White], colours);
        var letters = Assert.Single(Graphics.Draws).Vertices;
        Assert.All(letters, vertex => Assert.Equal(new Color32(0, 0, 0), vertex.Color));

        // The first rows of the window are the top of the screen, whose points count up from the bottom.
        Assert.InRange(letters.Min(vertex => vertex.Position.Y), 720 - 25, 720);
    }

    [Fact]
    public void WithoutARunningGuiBehaviourNothingIsDrawn()
    {
        var behaviour = Draw(() => Gui.Button(Area, "Go"));
        Assert.NotEmpty(Graphics.Draws);

        // The click is queued after the switch-off, so neither it nor the frames that follow may
        // bring the button back.
        behaviour.Enabled = false;
        Window.Click(ToScreen(Area.Center));
        Step();
        Step();
        Assert.Empty(Graphics.Draws);
    }

    /// <summary>
    /// Runs one pass before any test input, so whatever the controls count or record includes that
    /// pass.
    /// </summary>
    private GuiProbe Draw(Action controls)
    {
        var probe = new SceneObject("Gui").AddComponent<GuiProbe>();
        probe.Controls = controls;

        // The GUI hears the window from its first pass on.
        Step();
        return probe;
    }

    /// <summary>
    /// Row 0 of the GUI is the window's topmost pixel row, 719, hence the 1 taken off: a GUI y of
    /// 70 becomes 649.
    /// </summary>
    private static Vector2 ToScreen(Vector2 guiPoint) => new(guiPoint.X, 720 - 1 - guiPoint.Y);

    private sealed class GuiProbe : ScriptComponent
    {
        public Action Controls { get; set; } = () => { };

        protected override void OnGui() => Controls();
    }
}
