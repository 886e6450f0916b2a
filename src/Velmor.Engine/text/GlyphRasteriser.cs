using SkiaSharp;

namespace VelmorEngine;

/// <summary>Draws single glyphs in white.</summary>
internal sealed class GlyphRasteriser : IDisposable
{
    private const float ItalicSlant = -0.2f;

    // Slight hinting sharpens the horizontal strokes, and leaves the widths that the layout counted on.
    private readonly SKFont font = new() { Hinting = SKFontHinting.Slight, Subpixel = true, EmbeddedBitmaps = false };
    private readonly SKPaint paint =
        new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder builder = new();
    private Color32[] pixels = [];

    /// <summary>The pixels, in rows from the top down and with a clear margin. The next call overwrites them.</summary>
    /// <param name="area">Where they lie from the pen, with y pointing down.</param>
    public unsafe ReadOnlySpan<Color32> Draw(GlyphShape shape, int longestSide, out SKRectI area)
    {
        Adopt(shape);
        font.MeasureText([shape.Glyph.Id], out var ink, paint);
        area = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), 2, 1);
        if (ink.IsEmpty || Math.Max(area.Width, area.Height) > longestSide)
            return [];

        var count = area.Width * area.Height;
        if (pixels.Length < count)
            pixels = new Color32[count * 2];
        fixed (Color32* start = pixels)
        {
            var format = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)start);
            builder.AddRun([shape.Glyph.Id], font);
            using var run = builder.Build();
            surface.Canvas.Clear();
            surface.Canvas.DrawText(run, shape.Shift - area.Left, -area.Top, paint);
        }

        return pixels.AsSpan(0, count);
    }

    public void Dispose()
    {
        font.Dispose();
        paint.Dispose();
        builder.Dispose();
    }

    private void Adopt(GlyphShape shape)
    {
        font.Typeface = shape.Glyph.Typeface.Face;
        font.Size = shape.Size;
        font.Embolden = shape.Bold;
        font.SkewX = shape.Italic ? ItalicSlant : 0;
        paint.Style = shape.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = shape.Outline * 2;
    }
}
