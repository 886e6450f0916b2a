using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>Lines up the active children from left to right or from top to bottom. They keep their sizes.</summary>
public sealed class LineLayout : Widget
{
    public Axis Axis { get; set; }

    // Both are refused as they are set if they are no number: every later arrangement would place a child nowhere.
    public float Spacing
    {
        get;
        set => field = float.IsFinite(value)
            ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A spacing of {value} is not finite.");
    }

    /// <summary>Where the line lies, from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 Alignment
    {
        get;
        set => field = float.IsFinite(value.LengthSquared())
            ? value : throw new ArgumentOutOfRangeException(nameof(value), $"An alignment of {value} is not finite.");
    } = new(0.5f);

    /// <summary>Whether the rectangle takes the line's length, as the content of a scroll view needs to.</summary>
    public bool FitsChildren { get; set; }

    /// <summary>Places the children now. It happens by itself in every frame.</summary>
    public void Arrange()
    {
        var length = MeasureLine();
        if (FitsChildren)
            TakeLength(length);

        var isRow = Axis == Axis.Horizontal;
        var start = (isRow ? 0 : length) - length * Alignment.Along(Axis);
        for (var index = 0; index < Transform.ChildCount; index++)
        {
            if (Transform.GetChild(index) is not RectangleTransform { SceneObject.IsActive: true } child)
                continue;

            var childLength = child.Size.Along(Axis);
            Place(child, isRow ? start : start - childLength);
            start += (childLength + Spacing) * (isRow ? 1 : -1);
        }
    }

    protected override void OnEnable() => Arrange();

    protected override void OnLateUpdate() => Arrange();

    private float MeasureLine()
    {
        var length = -Spacing;
        foreach (var child in Transform.Children)
        {
            if (child is RectangleTransform { SceneObject.IsActive: true } rectangle)
                length += rectangle.Size.Along(Axis) + Spacing;
        }

        return Math.Max(length, 0);
    }

    private void TakeLength(float length)
    {
        var own = Rectangle;
        var anchorMax = own.AnchorMax.With(Axis, own.AnchorMin.Along(Axis));
        own.Drive(own.AnchorMin, anchorMax, own.AnchoredPosition, own.Size.With(Axis, length));
    }

    private void Place(RectangleTransform child, float lowEnd)
    {
        var corner = (-child.Size * Alignment).With(Axis, lowEnd);
        child.Drive(Alignment, Alignment, corner + child.Size * child.Pivot, child.Size);
    }
}
