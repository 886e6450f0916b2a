using System.Text;
using SkiaSharp;

namespace VelmorEngine;

/// <summary>One font file. Its measures are for a text size of 1, so a layout is the same on every screen.</summary>
internal sealed class Typeface
{
    private const float MeasuringSize = 256;

    private readonly SKFont ruler;

    public Typeface(SKTypeface face)
    {
        Face = face;
        ruler = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        var metrics = ruler.Metrics;
        Ascent = -metrics.Ascent / MeasuringSize;
        Descent = metrics.Descent / MeasuringSize;
    }

    public SKTypeface Face { get; }

    /// <summary>From the baseline up to the top of a line.</summary>
    public float Ascent { get; }

    /// <summary>From the baseline down to the bottom of a line.</summary>
    public float Descent { get; }

    /// <summary>The box that stands for a character which no font has.</summary>
    public Glyph MissingGlyph => Measure(0);

    public Glyph? Find(Rune character) => ruler.GetGlyph(character.Value) is > 0 and var id ? Measure(id) : null;

    private Glyph Measure(ushort id) => new(this, id, ruler.MeasureText([id]) / MeasuringSize);
}
