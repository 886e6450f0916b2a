namespace Velmor.Gestures;

/// <summary>
/// One gesture from touch down to touch up: of one finger, or of a pair followed at the point between them.
/// It stays a tap while it stays within a few pixels, and becomes a drag or a swipe once it leaves them;
/// a pair can also pinch and twist.
/// </summary>
internal sealed class Stroke(bool isPair)
{
    /// <summary>The distance within which a finger still stands, in pixels.</summary>
    public const float StillDistance = 10;

    public const float LongTapTime = 0.8f;

    /// <summary>How soon, and how near, a second tap makes a double tap.</summary>
    public const float DoubleTapTime = 0.3f;

    public const float DoubleTapDistance = 40;

    /// <summary>How much the pair's distance, and its angle in degrees, must change to pinch and to twist.</summary>
    public const float PinchDistance = 10;

    public const float TwistAngle = 5;

    private readonly StrokeEvents events = isPair ? StrokeEvents.TwoFingers : StrokeEvents.OneFinger;
    private Finger first = null!;
    private Finger? second;
    private SceneObject? picked;
    private SceneObject? element;
    private Vector2 start;
    private Vector2 last;
    private float startedAt;
    private float startDistance;
    private float lastDistance;
    private float startAngle;
    private float lastAngle;
    private bool hasLeft;
    private bool isFirstFrame;
    private bool isLongTap;
    private bool isPinching;
    private bool isTwisting;
    private Motion motion;
    private (float At, Vector2 Point)? lastTap;

    private enum Motion
    {
        None,
        Drag,
        Swipe,
    }

    private Vector2 Point => second is null ? first.Position : (first.Position + second.Position) / 2;

    private float Distance => second is null ? 0 : Vector2.Distance(first.Position, second.Position);

    private float Angle => second is null
        ? 0
        : MathF.Atan2(second.Position.Y - first.Position.Y, second.Position.X - first.Position.X) * 180 / MathF.PI;

    private bool IsDown => first.IsDown && second?.IsDown != false;

    public void Start(Finger finger, Finger? partner, SceneObject? touched = null)
    {
        (first, second, element) = (finger, partner, touched);
        (start, last, startedAt) = (Point, Point, Time.RealTime);
        (startDistance, lastDistance, startAngle, lastAngle) = (Distance, Distance, Angle, Angle);
        (isFirstFrame, hasLeft, isLongTap, isPinching, isTwisting) = (true, false, false, false, false);
        motion = Motion.None;
        picked = element is null ? PickAt(start) : null;
        if (element is null)
            Raise(events.Start);
    }

    /// <summary>Raises this frame's events. False once the gesture is over.</summary>
    public bool Follow()
    {
        if (!isFirstFrame && IsDown)
            Raise(events.Down);
        isFirstFrame = false;
        if (!hasLeft && HasLeftItsPlace())
            Leave();

        if (!hasLeft)
            Stand();
        else
            Move();
        if (IsDown)
        {
            (last, lastDistance, lastAngle) = (Point, Distance, Angle);
            return true;
        }

        End();
        return false;
    }

    /// <summary>A touch that began on a canvas element reports that, and nothing else, until it is lifted.</summary>
    public bool FollowOverElement()
    {
        Raise(first.IsDown ? GestureEvent.OverUIElement : GestureEvent.UIElementTouchUp);
        return first.IsDown;
    }

    public void Cancel(GestureEvent cancel) => Raise(cancel);

    private bool HasLeftItsPlace() =>
        Vector2.Distance(Point, start) >= StillDistance
        || MathF.Abs(Distance - startDistance) >= PinchDistance
        || MathF.Abs(Turn(Angle, startAngle)) >= TwistAngle;

    private void Leave()
    {
        hasLeft = true;
        if (isLongTap)
            Raise(events.LongTapEnd);
        isLongTap = false;
    }

    private void Stand()
    {
        if (!IsDown || Time.RealTime - startedAt < LongTapTime)
            return;

        Raise(isLongTap ? events.LongTap : events.LongTapStart);
        isLongTap = true;
    }

    private void Move()
    {
        if (isPair)
            PinchAndTwist();
        if (motion == Motion.None && !isPinching && !isTwisting && Vector2.Distance(Point, start) >= StillDistance)
        {
            motion = picked is null ? Motion.Swipe : Motion.Drag;
            Raise(motion == Motion.Drag ? events.DragStart : events.SwipeStart);
        }
        else if (motion != Motion.None && Point != last)
        {
            Raise(motion == Motion.Drag ? events.Drag : events.Swipe);
        }
    }

    private void PinchAndTwist()
    {
        isPinching |= MathF.Abs(Distance - startDistance) >= PinchDistance;
        isTwisting |= MathF.Abs(Turn(Angle, startAngle)) >= TwistAngle;
        var change = Distance - lastDistance;
        if (isPinching && change != 0)
        {
            Raise(GestureEvent.Pinch);
            Raise(change < 0 ? GestureEvent.PinchIn : GestureEvent.PinchOut);
        }

        if (isTwisting && Turn(Angle, lastAngle) != 0)
            Raise(GestureEvent.Twist);
    }

    private void End()
    {
        Raise(events.Up);
        if (motion != Motion.None)
            Raise(motion == Motion.Drag ? events.DragEnd : events.SwipeEnd);
        if (isPinching)
            Raise(GestureEvent.PinchEnd);
        if (isTwisting)
            Raise(GestureEvent.TwistEnd);
        if (isLongTap)
            Raise(events.LongTapEnd);
        else if (!hasLeft)
            Tap();
    }

    private void Tap()
    {
        Raise(events.Tap);
        var now = Time.RealTime;
        if (lastTap is { } previous && now - previous.At <= DoubleTapTime
            && Vector2.Distance(previous.Point, Point) <= DoubleTapDistance)
        {
            Raise(events.DoubleTap);
            lastTap = null;
        }
        else
        {
            lastTap = (now, Point);
        }
    }

    private void Raise(GestureEvent raised) => GestureManager.Raise(raised, Describe());

    private Gesture Describe()
    {
        var now = Time.RealTime;
        var swipe = Point - start;
        return new Gesture
        {
            FingerIndex = isPair ? -1 : first.Index,
            TouchCount = isPair ? 2 : 1,
            StartPosition = start,
            Position = Point,
            DeltaPosition = Point - last,
            ActionTime = now - startedAt,
            DeltaTime = Time.UnscaledDelta,
            Swipe = DirectionOf(swipe),
            SwipeVector = swipe,
            DeltaPinch = Distance - lastDistance,
            TwistAngle = Turn(Angle, lastAngle),
            TwoFingerDistance = Distance,
            PickedObject = picked,
            PickedUIElement = element,
            Fingers = second is null ? [first] : [first, second],
        };
    }

    private static SceneObject? PickAt(Vector2 point) =>
        Camera.Main is { } camera && Physics.Raycast(camera.RayThrough(point), out var hit)
            ? hit.Collider.SceneObject
            : null;

    /// <summary>The turn from one angle to another, the short way round, in degrees.</summary>
    private static float Turn(float to, float from) => ((to - from) % 360 + 540) % 360 - 180;

    // Screen points grow upwards, so a positive y is up.
    private static SwipeDirection DirectionOf(Vector2 swipe)
    {
        if (swipe.Length() < StillDistance)
            return SwipeDirection.None;

        var sector = (int)MathF.Round(MathF.Atan2(swipe.Y, swipe.X) / (MathF.PI / 4));
        return sector switch
        {
            0 => SwipeDirection.Right,
            1 => SwipeDirection.UpRight,
            2 => SwipeDirection.Up,
            3 => SwipeDirection.UpLeft,
            -1 => SwipeDirection.DownRight,
            -2 => SwipeDirection.Down,
            -3 => SwipeDirection.DownLeft,
            _ => SwipeDirection.Left,
        };
    }
}
