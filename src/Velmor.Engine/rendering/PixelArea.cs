/*
 * Pixel rectangles with open right and top edges, compared and combined by value to clip pieces
 * and find those that share pixels.
 */
namespace VelmorEngine;

/// <summary>Whole pixels, counted from the bottom left corner. The right and top edges lie outside.</summary>
public readonly record struct PixelArea(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;

    public int Height => Top - Bottom;

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public bool Overlaps(PixelArea other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    /// <summary>
    /// Areas that lie apart give crossed edges, such as Left 5 and Right 3, which IsEmpty reports.
    /// </summary>
    public PixelArea Intersect(PixelArea other) => new(
        Math.Max(Left, other.Left),
        Math.Max(Bottom, other.Bottom),
        Math.Min(Right, other.Right),
        Math.Min(Top, other.Top));

    /// <summary>
    /// Skipping an empty start keeps a default area from stretching the result to pixel 0, 0.
    /// </summary>
    public PixelArea Union(PixelArea other) => IsEmpty ? other : new(
        Math.Min(Left, other.Left),
        Math.Min(Bottom, other.Bottom),
        Math.Max(Right, other.Right),
        Math.Max(Top, other.Top));
}
