namespace VelmorEngine;

/// <summary>A rectangle of a texture, with what it takes to place and to stretch it.</summary>
/// <param name="rect">In pixels, from the texture's bottom left corner.</param>
/// <param name="pivot">From (0, 0), the sprite's bottom left corner, to (1, 1).</param>
/// <param name="border">The pixels along each edge that keep their size when the sprite is stretched.</param>
public sealed class Sprite(
    Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 1, Padding border = default) : EngineObject
{
    /// <summary>Makes a sprite of the whole texture, with the pivot at its centre.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 1, Padding border = default)
        : this(texture, new Rect(Vector2.Zero, texture.Size), new Vector2(0.5f), pixelsPerUnit, border)
    {
    }

    public Texture Texture => texture;

    public Rect Rect => rect;

    public Vector2 Pivot => pivot;

    public Padding Border => border;

    public float PixelsPerUnit { get; } = pixelsPerUnit > 0
        ? pixelsPerUnit
        : throw new ArgumentException($"A sprite's pixels per unit are above 0, not {pixelsPerUnit}.");

    /// <summary>The sprite's own size, in units.</summary>
    public Vector2 Size => rect.Size / PixelsPerUnit;

    /// <summary>The sprite's rectangle in texture coordinates.</summary>
    public Rect Uv => new(rect.Min / texture.Size, rect.Size / texture.Size);
}
