namespace VelmorEngine;

/// <summary>One texture of the glyph atlas, filled in shelves of like height.</summary>
internal sealed class AtlasPage
{
    public const int Side = 1024;

    private const int HeightStep = 4;

    private readonly Dictionary<int, (int X, int Y)> freePlaceByHeight = [];
    private int usedHeight;

    public Texture2D Texture { get; } = new(Side, Side) { Name = "Glyphs" };

    /// <summary>Stores rows that run from the top down, and gives their coordinates. Null if it is full.</summary>
    public Rect? Add(int width, int height, ReadOnlySpan<Color32> rows)
    {
        var shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        if (!freePlaceByHeight.TryGetValue(shelfHeight, out var place) || place.X + width > Side)
        {
            if (usedHeight + shelfHeight > Side)
                return null;

            place = (0, usedHeight);
            usedHeight += shelfHeight;
        }

        freePlaceByHeight[shelfHeight] = (place.X + width, place.Y);
        Texture.SetPixels(place.X, place.Y, width, height, rows);
        return new Rect(new Vector2(place.X, place.Y + height) / Side, new Vector2(width, -height) / Side);
    }
}
