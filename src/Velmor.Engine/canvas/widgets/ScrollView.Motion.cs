using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

public sealed partial class ScrollView
{
    // How quickly each motion dies away: by the factor e in one over so many seconds.
    private const float GlideDecay = 3;
    private const float OvershootDecay = 30;
    private const float SpringDecay = 12;
    private const float SpeedMemoryDecay = 25;

    private const float SlowestGlide = 5;
    private const float SettledWithin = 0.1f;

    private bool isDragged;
    private Vector2 dragOffset;
    private Vector2 positionLastFrame;
    private Vector2 velocity;

    /// <summary>Whether the content can be pulled past its ends and springs back, rather than stopping dead.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>The canvas units to a notch of the wheel.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>Ends a glide.</summary>
    public void Stop() => velocity = default;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsRunning || !TryToWindow(pointer.PressPosition, out var point))
            return;

        isDragged = true;
        dragOffset = Position - point;
        positionLastFrame = Position;
        Stop();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isDragged && TryToWindow(pointer.Position, out var point))
            Position = IsElastic ? Range.Resist(point + dragOffset) : Range.Clamp(point + dragOffset);
    }

    public void OnEndDrag(PointerEvent pointer) => isDragged = false;

    public void OnWheel(PointerEvent pointer)
    {
        if (!CanScroll)
            return;

        // Most mice have one wheel, which has to serve a view that only scrolls sideways too.
        var notches = Vertical ? pointer.Scroll : new Vector2(pointer.Scroll.X - pointer.Scroll.Y, 0);
        Stop();
        Position = Range.Clamp(Position - notches * WheelStep);
    }

    protected override void OnDisable()
    {
        isDragged = false;
        Stop();
    }

    private static float Remainder(float decay, float seconds) => MathF.Exp(-decay * seconds);

    private bool TryToWindow(Vector2 screenPoint, out Vector2 point)
    {
        point = default;
        return Window is { } window && ScreenPoints.TryToLocal(window, screenPoint, CanvasCamera, out point);
    }

    private void Move(float seconds)
    {
        // A button that handed its drag over may be gone before it can hand over the end.
        isDragged &= Input.IsButtonHeld(PointerButton.Primary);
        if (isDragged)
        {
            MeasureSpeed(seconds);
            return;
        }

        if (!HasInertia || Pointer.Pressed?.Transform.IsWithin(Transform) == true)
            Stop();
        Glide(seconds);
        ReturnToRange(seconds);
    }

    private void MeasureSpeed(float seconds)
    {
        if (seconds <= 0)
            return;

        var latest = (Position - positionLastFrame) / seconds;
        velocity = Vector2.Lerp(latest, velocity, Remainder(SpeedMemoryDecay, seconds));
        positionLastFrame = Position;
    }

    private void Glide(float seconds)
    {
        var inRange = Range.Clamp(Position);
        velocity.X *= Remainder(inRange.X == Position.X ? GlideDecay : OvershootDecay, seconds);
        velocity.Y *= Remainder(inRange.Y == Position.Y ? GlideDecay : OvershootDecay, seconds);
        if (velocity.Length() < SlowestGlide)
            Stop();
        Position += velocity * seconds;
    }

    private void ReturnToRange(float seconds)
    {
        var inRange = Range.Clamp(Position);
        var beyond = IsElastic ? (Position - inRange) * Remainder(SpringDecay, seconds) : default;
        Position = inRange + new Vector2(Settle(beyond.X), Settle(beyond.Y));

        static float Settle(float distance) => Math.Abs(distance) < SettledWithin ? 0 : distance;
    }
}
