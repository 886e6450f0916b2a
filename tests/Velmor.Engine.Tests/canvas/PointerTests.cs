/*
 * Checks which objects hear the pointer, in which order, and how buttons and sliders answer it.
 * Window calls only queue input; a frame run by Step delivers it. Listeners on the scene's objects
 * all write into the one list "heard", which StepAndTake empties before the frame and joins after
 * it, so each expected string is the exact order of one frame's events across all objects.
 */
using VelmorEngine.EventSystem;
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class PointerTests : HeadlessEngine
{
    private static readonly Vector2 Center = new(640, 360);
    private static readonly Vector2 Away = new(10, 10);

    private readonly RectangleTransform canvas;
    private readonly List<string> heard = [];

    public PointerTests() => canvas = CanvasKit.NewCanvas();

    /// <summary>
    /// The label lies on top but has no handler, so its press goes up to "a". The panel is entered
    /// along with its child and stays entered when the pointer moves from "a" to a bare part of the
    /// panel, hence no second panel.Enter. A release away from the panel gives it an Up without a
    /// Click, and a press on empty space takes its focus.
    /// </summary>
    [Fact]
    public void EventsGoToTheNearestHandlerAndAQuickClickCounts()
    {
        var panel = Listen<Presses>(canvas.AddImage("panel", 0, 0, 400, 400));
        Listen<Presses>(panel.AddImage("a")).AddImage("label");
        // After a press, another press or an event elsewhere waits for the next frame.
        Window.Click(Center);
        Window.Click(Center);
        Assert.Equal("a.Enter panel.Enter a.Gained a.Down1 a.Up a.Click", StepAndTake());
        Assert.Equal("a.Down2 a.Up a.Click", StepAndTake());

        Window.Press(Center + new Vector2(150, 0));
        Window.Release(Away);
        Assert.Equal("a.Exit a.Lost panel.Gained panel.Down1", StepAndTake());
        Assert.Equal("panel.Exit panel.Up", StepAndTake());

        Window.Click(Away);
        Assert.Equal("panel.Lost", StepAndTake());
    }

    /// <summary>
    /// The press belongs to "a", which has no drag handler, so the drag goes to its parent "list".
    /// Once it begins, "a" gets its Up, and no Click follows even though the release lands on it. A
    /// frame without movement sends no Drag; the release moves the pointer back, so a last Drag
    /// comes before End.
    /// </summary>
    [Fact]
    public void ADragBeyondTheThresholdTakesThePressOver()
    {
        Listen<Presses>(Listen<Drags>(canvas.AddChild("list")).AddImage("a"));
        Window.Press(Center);
        Window.Move(Center + new Vector2(10, 0));
        Assert.Equal("a.Enter a.Gained a.Down1", StepAndTake());

        Window.Move(Center + new Vector2(11, 0));
        Assert.Equal("list.Begin a.Up list.Drag", StepAndTake());
        Assert.Equal("", StepAndTake());

        Window.Release(Center);
        Assert.Equal("list.Drag list.End", StepAndTake());
    }

    [Fact]
    public void AButtonTintsClicksAndSurvivesBeingDestroyedByItsListener()
    {
        var button = canvas.AddImage("Button").Add<Button>();
        var group = canvas.Add<CanvasGroup>();
        button.Clicked.AddListener(button.SceneObject.DestroyNow);

        // Had this click got through the shut-off group, the listener would have destroyed the
        // button before the steps below.
        group.Interactable = false;
        this.Click(button);
        Assert.Equal((Color32)button.DisabledTint, Graphics.Vertices.First().Color);

        group.Interactable = true;
        Window.Press(Center);
        Step();
        Assert.Equal((Color32)button.PressTint, Graphics.Vertices.First().Color);
        Assert.True(button.HasFocus);

        Window.Release(Center);
        Step(2);
        Assert.True(button.IsDestroyed);
        Assert.Null(Focus.Holder);
    }

    /// <summary>
    /// The track is 200 wide for values 0 to 100, so 2 units make 1. The handle, 30 wide at the
    /// centre, is gripped 10 units off its middle and moved by 4, which gives 52; a jump would have
    /// gone to the pointer. The click 50 left of the centre does jump, to 25. The long drag stops
    /// at 100, and the disabled slider reports nothing.
    /// </summary>
    [Fact]
    public void ASliderJumpsToAPressOnItsTrackButNotOnItsHandle()
    {
        var slider = canvas.AddImage("Slider", 0, 0, 200, 20).Add<Slider>();
        slider.Fill = slider.AddChild("Fill", width: 0);
        slider.Handle = slider.AddImage("Handle", width: 30).Rectangle;
        (slider.Value, slider.Max, slider.WholeNumbers) = (50, 100, true);
        List<float> values = [];
        slider.ValueChanged.AddListener(values.Add);
        Step();

        this.Drag(Center + new Vector2(10, 0), new Vector2(4, 0), frames: 1);
        Window.Click(Center - new Vector2(50, 0));
        Step();
        Assert.Equal((50, -50), (slider.Fill.Rect.Width, slider.Handle.LocalPosition.X));

        this.Drag(Center - new Vector2(50, 0), new Vector2(500, 0), frames: 1);
        slider.Interactable = false;
        this.Click(slider);
        Assert.Equal([52, 25, 100], values);
    }

    /// <summary>
    /// Replaces the listener's own list with the shared one, without which the order between
    /// objects would be lost. Returns the listener so that children can be added to it.
    /// </summary>
    private T Listen<T>(Component target)
        where T : Listener, new()
    {
        var listener = target.Add<T>();
        listener.Heard = heard;
        return listener;
    }

    private string StepAndTake()
    {
        heard.Clear();
        Step();
        return string.Join(' ', heard);
    }

    private abstract class Listener : ScriptComponent
    {
        public List<string> Heard { get; set; } = [];

        protected void Note(string what) => Heard.Add($"{Name}.{what}");
    }

    /// <summary>
    /// Leaves out the drag interface on purpose of the drag test: a drag that starts here has to
    /// look further up for its handler.
    /// </summary>
    private sealed class Presses : Listener, IPressHandler, IClickHandler, IHoverHandler, IFocusHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Note($"Down{pointer.PressCount}");

        public void OnPointerUp(PointerEvent pointer) => Note("Up");

        public void OnClicked(PointerEvent pointer) => Note("Click");

        public void OnPointerEnter(PointerEvent pointer) => Note("Enter");

        public void OnPointerExit(PointerEvent pointer) => Note("Exit");

        public void OnFocusGained() => Note("Gained");

        public void OnFocusLost() => Note("Lost");
    }

    private sealed class Drags : Listener, IDragHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Note("Begin");

        public void OnDrag(PointerEvent pointer) => Note("Drag");

        public void OnEndDrag(PointerEvent pointer) => Note("End");
    }
}
