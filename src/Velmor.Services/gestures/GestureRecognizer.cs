using VelmorEngine.EventSystem;

namespace Velmor.Gestures;

/// <summary>
/// Follows the fingers on the screen, the mouse's primary button being one, and raises the events of
/// <see cref="GestureManager"/> once a frame. One or two fingers make a gesture; more are not counted.
/// </summary>
public sealed class GestureRecognizer : Behaviour
{
    private const long MouseFinger = -1;

    private readonly List<Finger> fingers = [];
    private readonly Stroke one = new(isPair: false);
    private readonly Stroke two = new(isPair: true);
    private Mode mode;

    private enum Mode
    {
        Idle,
        One,
        Two,
        OverElement,

        /// <summary>The gesture is over or cancelled, and fingers are still down.</summary>
        Spent,
    }

    protected override void OnEnable() => Input.EventReceived += TakeIn;

    protected override void OnDisable()
    {
        Input.EventReceived -= TakeIn;
        Cancel();
        fingers.Clear();
    }

    protected override void OnStart() => GestureManager.Raise(GestureEvent.Ready);

    protected override void OnUpdate()
    {
        if (!GestureManager.IsEnabled)
            Cancel();

        fingers.ForEach(static finger => finger.BeginFrame());
        Begin();
        Follow();
        fingers.RemoveAll(static finger => !finger.IsDown);
        fingers.ForEach(static finger => finger.IsNew = false);
        if (fingers.Count == 0)
            mode = Mode.Idle;
    }

    private void TakeIn(WindowEvent windowEvent)
    {
        switch (windowEvent)
        {
            case { Kind: WindowEventKind.PointerDown or WindowEventKind.TouchDown }
                when IsOwn(windowEvent) && GestureManager.IsEnabled:
                Press(FingerOf(windowEvent), windowEvent.Position);
                break;
            case { Kind: WindowEventKind.PointerMoved or WindowEventKind.TouchMoved } when IsOwn(windowEvent):
                Find(FingerOf(windowEvent))?.MoveTo(windowEvent.Position);
                break;
            case { Kind: WindowEventKind.PointerUp or WindowEventKind.TouchUp } when IsOwn(windowEvent):
                if (Find(FingerOf(windowEvent)) is { } lifted)
                    lifted.Lift(windowEvent.Position);
                break;
        }
    }

    // The window also reports a touch as the mouse, and the fingers' own events count already.
    private static bool IsOwn(WindowEvent windowEvent) =>
        windowEvent.Kind is WindowEventKind.TouchDown or WindowEventKind.TouchMoved or WindowEventKind.TouchUp
        || windowEvent is { IsFromTouch: false, Button: PointerButton.Primary };

    private static long FingerOf(WindowEvent windowEvent) =>
        windowEvent.Kind is WindowEventKind.TouchDown or WindowEventKind.TouchMoved or WindowEventKind.TouchUp
            ? windowEvent.Finger
            : MouseFinger;

    private Finger? Find(long id) => fingers.Find(finger => finger.Id == id && finger.IsDown);

    private void Press(long id, Vector2 point)
    {
        if (Find(id) is not null)
            return;

        var index = 0;
        while (fingers.Exists(finger => finger.Index == index))
            index++;
        fingers.Add(new Finger(id, index, point, Time.RealTime));
    }

    private void Begin()
    {
        var fresh = fingers.Count(static finger => finger.IsNew);
        if (mode == Mode.One && fresh > 0)
        {
            one.Cancel(GestureEvent.TouchCancel);
            mode = Mode.Spent;
            if (fingers.Count == 2)
                Start(Mode.Two);
        }
        else if (mode == Mode.Idle && fingers.Count == 1)
        {
            var element = Pointer.ObjectAt(fingers[0].Position);
            Start(element is null ? Mode.One : Mode.OverElement, element);
        }
        else if (mode == Mode.Idle && fingers.Count == 2)
        {
            Start(Mode.Two);
        }
    }

    private void Start(Mode next, SceneObject? element = null)
    {
        mode = next;
        switch (next)
        {
            case Mode.One:
                one.Start(fingers[0], null);
                break;
            case Mode.Two:
                two.Start(fingers[0], fingers[1]);
                break;
            case Mode.OverElement:
                one.Start(fingers[0], null, element);
                break;
        }
    }

    private void Follow()
    {
        switch (mode)
        {
            case Mode.One or Mode.Two:
                var stroke = mode == Mode.One ? one : two;
                if (!stroke.Follow())
                    mode = Mode.Spent;
                break;
            case Mode.OverElement:
                if (!one.FollowOverElement())
                    mode = Mode.Spent;
                break;
        }
    }

    private void Cancel()
    {
        if (mode == Mode.One)
            one.Cancel(GestureEvent.TouchCancel);
        else if (mode == Mode.Two)
            two.Cancel(GestureEvent.TwoFingerCancel);
        if (mode != Mode.Idle)
            mode = Mode.Spent;
    }
}
