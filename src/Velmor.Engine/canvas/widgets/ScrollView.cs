using VelmorEngine.Events;
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>Moves its content within the content's parent, the window, by drag, wheel and scrollbars.</summary>
public sealed partial class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float ShortestHandle = 0.08f;

    private (Vector2 Position, ScrollRange Range)? reported;
    private Vector2? shownOnBars;

    public RectangleTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Its value grows as the view moves right.</summary>
    public Scrollbar? HorizontalBar { get; set; }

    /// <summary>Its value grows as the view moves down, so its direction is usually down.</summary>
    public Scrollbar? VerticalBar { get; set; }

    /// <summary>Raised with the <see cref="Progress"/>, once in each frame in which it or a size has changed.</summary>
    public VelmorEvent<Vector2> ValueChanged { get; } = new();

    /// <summary>How far the view is scrolled, from (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public Vector2 Progress => CanScroll ? Range.ProgressAt(Position) : default;

    private RectangleTransform? Window => Content != null ? Content.Parent as RectangleTransform : null;

    private bool CanScroll => Window is not null;

    private ScrollRange Range => ScrollRange.Of(Content!, Window!);

    /// <summary>The content's anchored position, of which only the axes that scroll are ever changed.</summary>
    private Vector2 Position
    {
        get => Content!.AnchoredPosition;
        set
        {
            var position = new Vector2(Horizontal ? value.X : Position.X, Vertical ? value.Y : Position.Y);
            if (position != Position)
                Content!.AnchoredPosition = position;
        }
    }

    /// <summary>Jumps to a <see cref="Progress"/> and stops there.</summary>
    public void ScrollTo(Vector2 progress)
    {
        Stop();
        if (CanScroll)
            Position = Range.Clamp(Range.PositionAt(progress));
    }

    protected override void OnLateUpdate()
    {
        if (!CanScroll)
            return;

        FollowBars();
        Move(Time.UnscaledDelta);
        ShowOn(HorizontalBar, Axis.Horizontal);
        ShowOn(VerticalBar, Axis.Vertical);
        shownOnBars = BarValues;
        Report();
    }

    private Vector2 BarValues => new(HorizontalBar?.Value ?? 0, VerticalBar?.Value ?? 0);

    private void FollowBars()
    {
        if (shownOnBars is not { } shown)
            return;

        if (BarValues.X != shown.X)
            ScrollTo(Progress with { X = BarValues.X });
        if (BarValues.Y != shown.Y)
            ScrollTo(Progress with { Y = BarValues.Y });
    }

    private void ShowOn(Scrollbar? bar, Axis axis)
    {
        if (bar == null)
            return;

        bar.HandleSize = Math.Max(Range.ShareInView.Along(axis), ShortestHandle);
        bar.Value = Progress.Along(axis);
        bar.Show();
    }

    private void Report()
    {
        if (reported == (Position, Range))
            return;

        reported = (Position, Range);
        ValueChanged.Invoke(Progress);
    }
}
