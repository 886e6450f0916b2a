namespace VelmorEngine;

/// <summary>
/// A transform with a rectangle, placed against two anchors in its parent's rectangle. Anchors and pivot are
/// fractions, from (0, 0) at the bottom left to (1, 1) at the top right.
/// </summary>
public sealed class RectangleTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 size = new(100);
    private Vector2 anchoredPosition;
    private float depth;
    private bool isPlacedByOffsets;

    public delegate void DrivenCallback(RectangleTransform rectangle);

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    /// <summary>Raised when a canvas, a layout or a slider has moved or resized a rectangle that it governs.</summary>
    public static event DrivenCallback? Driven;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that is its position, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            // What was given last stays true, the offsets or the position, so the order of setting does not matter.
            // Both are checked before either changes, so a refused pivot leaves the rectangle where it was.
            var position = isPlacedByOffsets ? anchoredPosition + size * (value - pivot) : anchoredPosition;
            if (!IsFinite(position.X, position.Y))
            {
                throw new ArgumentOutOfRangeException(
                    nameof(value), $"A pivot of {value} would move the rectangle to {position}.");
            }
            Change(ref pivot, value);
            anchoredPosition = position;
        }
    }

    /// <summary>The size beyond the span of the anchors, and so the whole size where they coincide.</summary>
    public Vector2 Size
    {
        get => size;
        set => Place(anchoredPosition, value, byOffsets: false);
    }

    /// <summary>The pivot's distance from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Place(value, size, byOffsets: false);
    }

    /// <summary>The bottom left corner's distance from <see cref="AnchorMin"/>.</summary>
    [Derived]
    public Vector2 OffsetMin
    {
        get => anchoredPosition - size * pivot;
        set => PlaceCorners(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from <see cref="AnchorMax"/>.</summary>
    [Derived]
    public Vector2 OffsetMax
    {
        get => anchoredPosition + size * (Vector2.One - pivot);
        set => PlaceCorners(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, depth);
        set
        {
            depth = float.IsFinite(value.Z) ? value.Z : throw new ArgumentOutOfRangeException(nameof(value));
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>The rectangle in the transform's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var whole = anchorMin == anchorMax ? size : size + ParentRect.Size * (anchorMax - anchorMin);
            return new Rect(Vector2.Zero - whole * pivot, whole);
        }
    }

    /// <summary>The point in the parent's space from which the anchored position counts.</summary>
    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
        }
    }

    private Rect ParentRect => (Parent as RectangleTransform)?.Rect ?? default;

    /// <summary>Anchors the rectangle to an edge of its parent, so far from it and so thick.</summary>
    public void Dock(Edge edge, float inset, float thickness)
    {
        var axis = edge is Edge.Left or Edge.Right ? Axis.Horizontal : Axis.Vertical;
        var (anchor, start) = edge is Edge.Left or Edge.Bottom ? (0, inset) : (1, -inset - thickness);
        AnchorMin = anchorMin.With(axis, anchor);
        AnchorMax = anchorMax.With(axis, anchor);
        PlaceCorners(OffsetMin.With(axis, start), OffsetMax.With(axis, start + thickness));
    }

    /// <summary>Places the rectangle for the component that governs it. Costs nothing if it is there already.</summary>
    internal void Drive(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPosition, Vector2 newSize)
    {
        if ((anchorMin, anchorMax, anchoredPosition, size) == (newAnchorMin, newAnchorMax, newPosition, newSize))
            return;

        (anchorMin, anchorMax) = (newAnchorMin, newAnchorMax);
        Place(newPosition, newSize, byOffsets: false);
        foreach (var callback in Delegate.EnumerateInvocationList(Driven))
            Log.Guard(static call => call.callback(call.self), (callback, self: this));
    }

    // A plain transform at its parent's origin becomes a rectangle on its anchors, wherever the parent's pivot is.
    internal override void OnAttached() => AnchoredPosition = LocalPosition.AsVector2();

    private void PlaceCorners(Vector2 min, Vector2 max) => Place(min + (max - min) * pivot, max - min, byOffsets: true);

    private void Place(Vector2 newPosition, Vector2 newSize, bool byOffsets)
    {
        if (!IsFinite(newPosition.X, newPosition.Y, newSize.X, newSize.Y))
            throw new ArgumentOutOfRangeException(nameof(newPosition), $"{newPosition} and {newSize} are not finite.");
        (anchoredPosition, size, isPlacedByOffsets) = (newPosition, newSize, byOffsets);
        Invalidate();
    }
}
