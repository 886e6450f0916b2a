namespace Velmor.Skeletons;

/// <summary>A named rectangle of an atlas's texture, in pixels from its bottom left.</summary>
public sealed record AtlasRegion(string Name, Texture Texture, Rect Pixels)
{
    public Vector2 Size => Pixels.Size;

    public Rect Uv => new(Pixels.Min / Texture.Size, Pixels.Size / Texture.Size);
}
