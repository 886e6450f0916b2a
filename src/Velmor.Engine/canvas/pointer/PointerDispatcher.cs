namespace VelmorEngine.EventSystem;

/// <summary>Turns the window's pointer events into calls of the handlers under the pointer.</summary>
internal sealed class PointerDispatcher : IDisposable
{
    private const float DoubleClickTime = 0.4f;

    private readonly PointerEvent pointer = new();
    private readonly HoverTracker hover;
    private Press? press;
    private float pressedAt;

    public PointerDispatcher()
    {
        hover = new HoverTracker(pointer);
        Input.EventReceived += Receive;

        // Once a frame, however often the mouse reports, and also when it is the objects that move.
        Engine.Current.Schedule(FrameStage.Input, () => Follow());
    }

    public List<Raycaster> Raycasters { get; } = [];

    public SceneObject? Pressed => press?.Target;

    public SceneObject? ObjectAt(Vector2 screenPoint)
    {
        (SceneObject? Hit, CanvasDepth Depth) front = default;
        foreach (var raycaster in Raycasters)
        {
            var depth = raycaster.Depth;
            if ((front.Hit is null || depth.CompareTo(front.Depth) >= 0) && raycaster.Cast(screenPoint) is { } hit)
                front = (hit, depth);
        }

        return front.Hit;
    }

    public void Dispose() => Input.EventReceived -= Receive;

    // Each event is handled as it is read, so a press and its release within one frame still make a click.
    private void Receive(WindowEvent windowEvent)
    {
        switch (windowEvent)
        {
            case { Kind: WindowEventKind.PointerDown, Button: PointerButton.Primary }:
                BeginPress();
                break;
            case { Kind: WindowEventKind.PointerUp, Button: PointerButton.Primary }:
                EndPress(releasedOn: Follow());
                break;
            case { Kind: WindowEventKind.Wheel }:
                TurnWheel(windowEvent.Scroll);
                break;
        }
    }

    /// <summary>Catches up with the pointer's position, and returns the object that is there.</summary>
    private SceneObject? Follow()
    {
        var hasMoved = pointer.Position != Input.PointerPosition;
        pointer.Position = Input.PointerPosition;
        if (hasMoved)
            press?.Move();

        var target = ObjectAt(pointer.Position);
        hover.MoveTo(target);
        return target;
    }

    private void BeginPress()
    {
        // The window may have lost the release of the press before.
        EndPress(releasedOn: null);

        var target = Follow();
        var isRepeat = Time.RealTime - pressedAt < DoubleClickTime
            && Vector2.Distance(pointer.Position, pointer.PressPosition) <= PointerEvent.DefaultDragThreshold;
        pressedAt = Time.RealTime;
        pointer.PressCount = isRepeat ? pointer.PressCount + 1 : 1;
        pointer.PressPosition = pointer.Position;
        pointer.DragThreshold = PointerEvent.DefaultDragThreshold;
        press = new Press(target, pointer);
        press.Begin();
    }

    private void EndPress(SceneObject? releasedOn)
    {
        press?.End(releasedOn);
        press = null;
    }

    private void TurnWheel(Vector2 notches)
    {
        var receiver = Handlers.Nearest<IWheelHandler>(Follow());
        pointer.Scroll = notches;
        Handlers.Send<IWheelHandler, PointerEvent>(receiver, pointer, static (handler, turn) => handler.OnWheel(turn));
        pointer.Scroll = default;
    }
}
