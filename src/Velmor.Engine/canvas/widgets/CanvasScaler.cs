using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>Scales the canvas on its object, so that a layout made for one size suits any screen.</summary>
public sealed class CanvasScaler : Widget
{
    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>At 0 the canvas is as wide as the reference, at 1 as high; in between it is a blend.</summary>
    public float Match
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    }

    /// <summary>Sets <see cref="Match"/> aside, and keeps the whole reference on the screen.</summary>
    public bool ShowsAll { get; set; }

    /// <summary>The pixels to a canvas unit on a screen of that size.</summary>
    internal float ScaleFor(Vector2 screenSize)
    {
        var ratio = screenSize / Vector2.Max(ReferenceSize, Vector2.One);
        return ShowsAll ? Math.Min(ratio.X, ratio.Y) : MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
    }
}
