using VelmorEngine.Events;
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>A control whose value is set by pressing or dragging along a track.</summary>
public abstract class SlidingControl : Selectable, IDragHandler
{
    private float requested;
    private float grip;

    /// <summary>The way in which the value grows.</summary>
    public Direction Direction { get; set; }

    /// <summary>What the player drags. Its parent's rectangle is its track.</summary>
    public RectangleTransform? Handle { get; set; }

    /// <summary>Held within the control's range.</summary>
    public float Value
    {
        get => Limit(requested);
        set
        {
            var former = Value;

            // Kept as it was given, because a scene file may name the value before the range.
            requested = float.IsNaN(value) ? former : value;
            if (Value != former)
                ValueChanged.Invoke(Value);
        }
    }

    public VelmorEvent<float> ValueChanged { get; } = new();

    /// <summary>The value as a fraction of its range.</summary>
    private protected abstract float Fraction { get; set; }

    /// <summary>The fraction of the track that the handle takes up.</summary>
    private protected virtual float HandleShare => 0;

    private protected virtual RectangleTransform Track => Handle?.Parent as RectangleTransform ?? Rectangle;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        pointer.DragThreshold = 0;

        // A handle that is taken off its centre must not jump.
        var isOnHandle = Handle != null && ScreenPoints.Contains(Handle, pointer.Position, CanvasCamera);
        grip = isOnHandle ? FractionAt(pointer.Position) - Fraction : 0;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (CanInteract)
            Fraction = Math.Clamp(FractionAt(pointer.Position) - grip, 0, 1);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Show();
    }

    internal virtual void Show()
    {
        var start = Fraction * (1 - HandleShare);
        if (Handle != null)
            Span(Handle, start, start + HandleShare);
    }

    private protected abstract float Limit(float value);

    /// <summary>Anchors a part between two fractions of its track.</summary>
    private protected void Span(RectangleTransform part, float from, float to)
    {
        var (anchors, axis) = (Direction.Stretch(from, to), Direction.Axis);
        part.Drive(
            part.AnchorMin.With(axis, anchors.Min.Along(axis)),
            part.AnchorMax.With(axis, anchors.Max.Along(axis)),
            part.AnchoredPosition,
            part.Size);
    }

    private float FractionAt(Vector2 screenPoint)
    {
        var (track, axis) = (Track.Rect, Direction.Axis);
        if (!ScreenPoints.TryToLocal(Track, screenPoint, CanvasCamera, out var point) || HandleShare >= 1)
            return Fraction;

        var along = Direction.Orient((point - track.Min).Along(axis) / track.Size.Along(axis));
        return (along - HandleShare / 2) / (1 - HandleShare);
    }
}
