/*
 * Reads one picture file as a Texture2D or as a Sprite, with both taking their options from the
 * same Picture settings. ReadTexture decodes the bytes, while ReadSprite requires the texture at
 * the same path, so filter and wrap reach a sprite only through its texture.
 */
namespace VelmorEngine;

/// <summary>A picture gives a texture, and a sprite of all of it.</summary>
internal static class PictureReader
{
    public static readonly string[] Endings = [".png", ".jpg", ".jpeg"];

    public static Texture2D ReadTexture(AssetFile file)
    {
        var settings = file.ReadSettings<Picture>();
        var texture = Texture2D.Decode(file.ReadBytes());
        (texture.Filter, texture.Wrap) = (settings.Filter, settings.Wrap);
        return texture;
    }

    public static Sprite ReadSprite(AssetFile file)
    {
        var settings = file.ReadSettings<Picture>();
        // The same path is asked for as another type, which works because AssetKinds lists these
        // endings for both.
        var texture = file.Require<Texture2D>(file.AssetPath);
        var whole = new Rect(Vector2.Zero, texture.Size);
        return new Sprite(texture, whole, settings.Pivot, settings.PixelsPerUnit, settings.Border);
    }

    private sealed record Picture
    {
        public float PixelsPerUnit { get; init; } = 1;

        public Padding Border { get; init; }

        public Vector2 Pivot { get; init; } = new(0.5f);

        public TextureFilter Filter { get; init; }

        public TextureWrap Wrap { get; init; }
    }
}
