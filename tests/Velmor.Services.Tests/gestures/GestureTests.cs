/*
 * Drives the gesture recogniser with scripted mouse and touch input on a headless engine and
 * checks which events come out. Play reads a script, keeps each finger's position in a dictionary
 * and passes the input to the window through Send, while engine steps let the recogniser work on
 * it. GestureLog collects what is raised, and the tests compare its names, counts and last
 * gestures. The constructor starts the recogniser and empties the log, so each test sees only the
 * events of its own script.
 */
using System.Globalization;
using Velmor.Gestures;

namespace Velmor.Services.Tests;

public sealed class GestureTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly GestureLog log;
    /// <summary>
    /// Last known position by finger name. A finger must be put down before it is moved or lifted,
    /// because both read its entry; the entry stays after the lift and the next press overwrites
    /// it.
    /// </summary>
    private readonly Dictionary<string, Vector2> fingers = [];
    private readonly GestureRecognizer recognizer;
    private readonly int readiesAtStart;

    public GestureTests()
    {
        // The log has to subscribe before the recogniser starts in the first step, or the Ready
        // event would be missed.
        log = new GestureLog();
        recognizer = new SceneObject("Gestures").AddComponent<GestureRecognizer>();
        engine.Step();
        // The count is taken before the list is cleared, since Ready would otherwise be lost with
        // it or turn up in the expected names of each test.
        readiesAtStart = log.Count("Ready");
        log.Raised.Clear();
    }

    public void Dispose() => engine.Dispose();

    // A script of steps: "d F x,y" puts finger F down (M is the mouse), "g F,G dx,dy n" moves those fingers so
    // far over n frames, "u F" lifts it, "s n" steps n frames. Each event is listed once, in the order of its
    // first raising. The box under the screen's centre makes a drag of a touch that begins there.
    [Theory]
    [InlineData("d M 100,100; s 1; u M; s 1", "TouchStart TouchUp SimpleTap")]
    [InlineData("d M 100,100; u M; s 1; s 5; d M 105,100; u M; s 1",
        "TouchStart TouchUp SimpleTap DoubleTap")]
    [InlineData("d M 100,100; u M; s 30; d M 100,100; u M; s 1", "TouchStart TouchUp SimpleTap")]
    [InlineData("d M 100,100; s 60; u M; s 1", "TouchStart TouchDown LongTapStart LongTap TouchUp LongTapEnd")]
    [InlineData("d M 100,100; s 60; g M 100,0 5; u M; s 1",
        "TouchStart TouchDown LongTapStart LongTap LongTapEnd SwipeStart Swipe TouchUp SwipeEnd")]
    [InlineData("d 1 100,100; s 1; g 1 0,200 10; u 1; s 1", "TouchStart TouchDown SwipeStart Swipe TouchUp SwipeEnd")]
    [InlineData("d M 640,360; s 1; g M 100,0 5; u M; s 1", "TouchStart TouchDown DragStart Drag TouchUp DragEnd")]
    [InlineData("d M 100,100; s 1; g M 5,0 5; u M; s 1", "TouchStart TouchDown TouchUp SimpleTap")]
    [InlineData("d 1 100,100; d 2 200,100; s 1; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchUp TwoFingerSimpleTap")]
    [InlineData("d 1 100,100; d 2 200,100; u 1; u 2; s 3; d 1 100,100; d 2 200,100; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchUp TwoFingerSimpleTap TwoFingerDoubleTap")]
    [InlineData("d 1 100,100; d 2 200,100; s 60; u 1; s 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchDown TwoFingerLongTapStart TwoFingerLongTap TwoFingerTouchUp "
        + "TwoFingerLongTapEnd")]
    [InlineData("d 1 300,300; d 2 400,300; s 1; g 1 -50,0 5; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchDown Pinch PinchOut TwoFingerTouchUp PinchEnd")]
    [InlineData("d 1 300,300; d 2 400,300; s 1; g 1 40,0 5; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchDown Pinch PinchIn TwoFingerTouchUp PinchEnd")]
    [InlineData("d 1 300,300; d 2 400,300; s 1; g 2 0,30 5; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchDown Twist TwoFingerTouchUp TwistEnd")]
    [InlineData("d 1 300,300; d 2 400,300; s 1; g 1,2 0,-100 5; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchDown TwoFingerSwipeStart TwoFingerSwipe TwoFingerTouchUp TwoFingerSwipeEnd")]
    [InlineData("d 1 600,360; d 2 680,360; s 1; g 1,2 0,100 5; u 1; u 2; s 1",
        "TwoFingerTouchStart TwoFingerTouchDown TwoFingerDragStart TwoFingerDrag TwoFingerTouchUp TwoFingerDragEnd")]
    [InlineData("d M 100,100; s 2; d 1 200,100; s 1; u 1; s 1; u M; s 1; d M 100,100; u M; s 1",
        "TouchStart TouchDown TouchCancel TwoFingerTouchStart TwoFingerTouchUp TwoFingerSimpleTap TouchUp "
        + "SimpleTap")]
    public void EachGestureRaisesItsEvents(string script, string expected)
    {
        // The box is there for every script, so position alone decides between drag and swipe:
        // 640,360 lies within 568 to 712 by 288 to 432 and drags, while 100,100 lies outside and
        // swipes. For two fingers, 600 and 680 are both inside.
        AddBoxUnderTheScreenCentre();
        Play(script);
        Assert.Equal(expected, log.Names);
    }

    [Fact]
    public void ASwipeReportsItsWayItsLengthAndItsFinger()
    {
        Play("d M 500,500; s 1; g M -60,-60 3; u M; s 1");

        var end = log.Last("SwipeEnd");
        // A mouse gesture reports finger index 0 and a touch count of 1.
        Assert.Equal((SwipeDirection.DownLeft, 0, 1), (end.Swipe, end.FingerIndex, end.TouchCount));
        // The way is 60 pixels on both axes, so its length is 60 times the root of 2, about 84.85.
        // Spread over 3 frames, it gives the delta of -20,-20 checked next.
        Assert.Equal(60 * MathF.Sqrt(2), end.SwipeLength, 0.01);
        Assert.Equal(new Vector2(-20, -20), log.Last("Swipe").DeltaPosition);
        // Three moving frames give three events in total: SwipeStart and Swipe share them and do
        // not both come for the same frame.
        Assert.Equal(3, log.Count("Swipe") + log.Count("SwipeStart"));
    }

    [Fact]
    public void APinchAndATwistReportTheirChangeOfEachFrame()
    {
        // The second finger goes 20 pixels away, then an eighth of the way round the first.
        Play("d 1 300,300; d 2 400,300; s 1; g 2 20,0 2; g 2 -35.147,84.853 1; u 1; u 2; s 1");

        // The 20 pixels are spread over 2 frames, so the distance grows by 10 in each. Take(2)
        // leaves out whatever the turning frame may add.
        Assert.Equal([10, 10], log.Raised.Where(raised => raised.Name == "Pinch")
            .Take(2).Select(raised => raised.Gesture!.DeltaPinch));
        // The second finger ends at 384.853,384.853, which is 84.853 from the first on both axes:
        // a distance of 120 at 45 degrees. The script's figures are rounded, hence the tolerance.
        var twist = log.Last("Twist");
        Assert.Equal((45, 120), (twist.TwistAngle, twist.TwoFingerDistance), new ToleranceOf(0.5f));
        // A two-finger gesture has no single finger to name, so its index is -1.
        Assert.Equal(-1, twist.FingerIndex);
    }

    [Fact]
    public void ATouchThatBeginsOnACanvasElementReportsOnlyThat()
    {
        var button = CanvasKit.NewCanvas().AddImage("Button", 0, 0, 200, 200);
        // The pointer travels 300 pixels, more than the image's width of 200, before it is lifted.
        // The lift is still reported with the element on which the touch began, and no swipe or
        // drag comes of the movement.
        Play("d M 640,360; s 3; g M 300,0 5; u M; s 1");

        Assert.Equal("OverUIElement UIElementTouchUp", log.Names);
        Assert.Same(button.SceneObject, log.Last("UIElementTouchUp").PickedUIElement);
    }

    [Fact]
    public void SwitchingOffCancelsTheGestureUnderWayAndLetsNoneBegin()
    {
        // Finger 1 moves away from finger 2, so the pinch is an outward one and is still under way
        // when recognition is switched off.
        Play("d 1 100,100; d 2 300,300; s 2; g 1 -30,0 2");
        GestureManager.IsEnabled = false;
        // Neither the rest of the old gesture nor a whole new tap adds an event: TwoFingerCancel
        // takes the place of PinchEnd and TwoFingerTouchUp.
        Play("s 1; g 1 -30,0 2; u 1; u 2; d M 100,100; s 1; u M; s 1");
        Assert.Equal("TwoFingerTouchStart TwoFingerTouchDown Pinch PinchOut TwoFingerCancel", log.Names);

        log.Raised.Clear();
        // This touch begins while recognition is off and stays ignored after it is switched on, so
        // the first TouchStart belongs to the second press.
        Play("d M 100,100; s 1");
        GestureManager.IsEnabled = true;
        Play("s 1; u M; s 1; d M 100,100; s 1; g M 100,0 2");
        GestureManager.IsEnabled = false;
        Play("s 1; u M; s 1");
        Assert.Equal("TouchStart TouchDown SwipeStart Swipe TouchCancel", log.Names);
    }

    [Fact]
    public void ReadyComesOnceWhenTheRecogniserStartsAndAFailingHandlerLeavesTheOthersTheirCall()
    {
        var after = 0;
        // The log's handler was added first, this one throws, and the counter comes last. An
        // ordinary multicast call would stop at the exception and leave the counter at 0.
        GestureManager.SimpleTap += _ => throw new InvalidOperationException("broken handler");
        GestureManager.SimpleTap += _ => after++;
        // Switching the object off and on again must not raise Ready a second time, which the
        // count of 0 since the clearing shows.
        recognizer.SceneObject.SetActive(false);
        Play("s 1");
        recognizer.SceneObject.SetActive(true);
        Play("s 1; d M 100,100; s 1; u M; s 1");

        Assert.Equal((1, 0), (readiesAtStart, log.Count("Ready")));
        Assert.Equal((1, 1), (log.Count("SimpleTap"), after));
        // The exception is not swallowed: it reaches the engine's errors, exactly once.
        Assert.Contains("broken handler", Assert.Single(engine.TakeErrors()));
    }

    // An orthographic camera at the origin shows 72 pixels to a unit, so the box covers 640 +- 72, 360 +- 72.
    private static void AddBoxUnderTheScreenCentre()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.IsOrthographic = true;
        var box = new SceneObject("Box").AddComponent<BoxCollider>();
        (box.Transform.Position, box.Size) = (new Vector3(0, 0, 10), new Vector3(2, 2, 1));
    }

    /// <summary>
    /// Pressing and lifting only send input and do not advance time, so "d M 100,100; u M; s 1"
    /// puts a whole tap into one frame. A step whose first word is unknown is skipped without an
    /// error.
    /// </summary>
    private void Play(string script)
    {
        foreach (var step in script.Split(';', StringSplitOptions.TrimEntries))
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "d":
                    fingers[words[1]] = Point(words[2]);
                    Send(words[1], WindowEventKind.PointerDown, WindowEventKind.TouchDown);
                    break;
                case "g":
                    var frames = int.Parse(words[3], CultureInfo.InvariantCulture);
                    for (var frame = 0; frame < frames; frame++)
                    {
                        // All the named fingers move before the one engine step, so the recogniser
                        // sees them move in the same frame. With "g 1,2 0,-100 5" both go 20
                        // pixels down per frame, for 5 frames.
                        foreach (var finger in words[1].Split(','))
                        {
                            fingers[finger] += Point(words[2]) / frames;
                            Send(finger, WindowEventKind.PointerMoved, WindowEventKind.TouchMoved);
                        }

                        engine.Step();
                    }

                    break;
                case "u":
                    Send(words[1], WindowEventKind.PointerUp, WindowEventKind.TouchUp);
                    break;
                case "s":
                    engine.Step(int.Parse(words[1], CultureInfo.InvariantCulture));
                    break;
            }
        }
    }

    /// <summary>
    /// The mouse and touches reach the window by different calls, hence the two kinds. A finger
    /// name other than M has to be a whole number, as it becomes the touch's id.
    /// </summary>
    private void Send(string finger, WindowEventKind ofMouse, WindowEventKind ofTouch)
    {
        var point = fingers[finger];
        if (finger == "M")
            engine.Window.Send(new WindowEvent(ofMouse) { Position = point });
        else
            engine.Window.Touch(ofTouch, long.Parse(finger, CultureInfo.InvariantCulture), point);
    }

    /// <summary>
    /// The invariant culture keeps the dot as the decimal sign, so "-35.147,84.853" splits at its
    /// comma into two numbers on every machine.
    /// </summary>
    private static Vector2 Point(string text)
    {
        var parts = text.Split(',');
        return new Vector2(
            float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Compares both items of a pair within the same absolute tolerance, the limit itself included.
    /// </summary>
    private sealed class ToleranceOf(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Pairs that count as equal may hold different numbers, so no hash of those numbers could
        /// be relied on to agree; a constant does.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
