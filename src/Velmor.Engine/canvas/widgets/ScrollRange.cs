namespace VelmorEngine.UI;

/// <summary>The anchored positions at which a scroll view's content leaves no gap in its window.</summary>
internal readonly record struct ScrollRange(Vector2 Min, Vector2 Max, Vector2 WindowSize)
{
    private const float Slack = 0.01f;

    private Vector2 Length => Max - Min;

    /// <summary>The fraction of the content that is in view.</summary>
    public Vector2 ShareInView => WindowSize / Vector2.Max(WindowSize + Length, new Vector2(Slack));

    public static ScrollRange Of(RectangleTransform content, RectangleTransform window)
    {
        var (rect, view, scale) = (content.Rect, window.Rect, content.LocalScale.AsVector2());
        var origin = content.AnchorPoint;
        var min = view.Max - rect.Max * scale - origin;
        var max = view.Min - rect.Min * scale - origin;

        // Content that is smaller than the window has one place: on the side of its pivot.
        var excess = Vector2.Max(min - max, Vector2.Zero);
        min -= excess * (Vector2.One - content.Pivot);
        return new ScrollRange(min, Vector2.Max(min, max + excess * content.Pivot), view.Size);
    }

    public Vector2 Clamp(Vector2 position) => Vector2.Clamp(position, Min, Max);

    /// <summary>Lets a position pass the ends against a resistance that grows with the distance.</summary>
    public Vector2 Resist(Vector2 position)
    {
        var beyond = position - Clamp(position);
        var reach = Vector2.Max(WindowSize, Vector2.One);
        return Clamp(position) + beyond / 2 * reach / (reach + Vector2.Abs(beyond));
    }

    /// <summary>How far the position is scrolled, from (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public Vector2 ProgressAt(Vector2 position) => new(
        Length.X > Slack ? (Max.X - position.X) / Length.X : 0,
        Length.Y > Slack ? (position.Y - Min.Y) / Length.Y : 0);

    public Vector2 PositionAt(Vector2 progress) => new(Max.X - progress.X * Length.X, Min.Y + progress.Y * Length.Y);
}
