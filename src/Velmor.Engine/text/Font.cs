using System.Text;
using SkiaSharp;

namespace VelmorEngine;

/// <summary>A font of the system or of the content. A character that it lacks comes from another font.</summary>
public sealed class Font : EngineObject
{
    private readonly Lazy<Typeface> typeface;
    private readonly Dictionary<Rune, Glyph> glyphs = [];

    private Font(string name, Func<Typeface> open)
    {
        Name = name;
        typeface = new(open);
    }

    /// <summary>The font of every text that names none. It has Chinese and Latin.</summary>
    public static Font Default => Engine.Current.Service<SystemFonts>().Default;

    internal Typeface Typeface => typeface.Value;

    /// <summary>An installed family, looked up when first shown. The system replaces a missing one.</summary>
    public static Font FromFamily(string family) =>
        new(family, () => Engine.Current.Service<SystemFonts>().OfFamily(family));

    /// <summary>Reads a TrueType or OpenType file.</summary>
    public static Font FromBytes(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        var face = SKTypeface.FromData(data) is { GlyphCount: > 0 } readable
            ? readable
            : throw new InvalidDataException("This is not a TrueType or OpenType font.");
        return new(face.FamilyName, () => new Typeface(face));
    }

    internal Glyph GlyphOf(Rune character)
    {
        if (!glyphs.TryGetValue(character, out var glyph))
            glyphs.Add(character, glyph = Find(character));
        return glyph;
    }

    private Glyph Find(Rune character) =>
        Typeface.Find(character) ?? Engine.Current.Service<SystemFonts>().Find(character) ?? Typeface.MissingGlyph;
}
