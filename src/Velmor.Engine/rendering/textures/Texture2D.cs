namespace VelmorEngine;

/// <summary>
/// A texture whose pixels the program supplies. They are premultiplied by their alpha, in rows from the bottom up.
/// Any thread may make one; the card gets the pixels when they are first drawn.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] pixels;
    private PixelArea changed;

    /// <summary>Makes a transparent texture.</summary>
    public Texture2D(int width, int height)
        : base(width, height)
    {
        pixels = new Color32[width * height];
        changed = Area;
    }

    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>Reads a PNG or a JPEG.</summary>
    /// <exception cref="InvalidDataException">The picture is damaged, or too large.</exception>
    public static Texture2D Decode(ReadOnlySpan<byte> file) => PictureCodec.Decode(file);

    /// <summary>The texture as a JPEG file, of a quality from 1 to 100.</summary>
    public byte[] EncodeJpeg(int quality = 75)
    {
        ThrowIfDying();
        return PictureCodec.EncodeJpeg(this, quality);
    }

    /// <summary>Replaces the pixels of a rectangle, given by its bottom left pixel and its size.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> rows)
    {
        ThrowIfDying();
        var area = new PixelArea(x, y, x + width, y + height);
        if (area.Intersect(Area) != area || rows.Length != width * height)
            throw new ArgumentException($"{rows.Length} pixels do not fill {area} of a {Width}x{Height} texture.");

        for (var row = 0; row < height; row++)
            rows.Slice(row * width, width).CopyTo(pixels.AsSpan((y + row) * Width + x));
        changed = changed.Union(area);
    }

    /// <summary>All the pixels, to be overwritten before the texture is next drawn.</summary>
    public Span<Color32> EditPixels()
    {
        ThrowIfDying();
        changed = Area;
        return pixels;
    }

    /// <summary>The alpha, from 0 to 1, of the pixel nearest to a texture coordinate.</summary>
    public float AlphaAt(Vector2 uv)
    {
        ThrowIfDying();
        var x = Math.Clamp((int)(uv.X * Width), 0, Width - 1);
        var y = Math.Clamp((int)(uv.Y * Height), 0, Height - 1);
        return pixels[y * Width + x].A / 255f;
    }

    internal override void Prepare(IGraphics graphics)
    {
        base.Prepare(graphics);
        if (!changed.IsEmpty)
            graphics.Upload(this, changed);
        changed = default;
    }

    protected override void Release()
    {
        pixels = [];
        base.Release();
    }
}
