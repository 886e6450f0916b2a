using System.Text;
using SkiaSharp;

namespace VelmorEngine;

/// <summary>The installed fonts. Nothing is opened until a text needs it.</summary>
internal sealed class SystemFonts
{
    private const string DefaultFamily = "WenQuanYi Micro Hei";

    private readonly Dictionary<string, Typeface> families = [];

    // Asking the system takes about a millisecond, which a text full of unassigned characters must not pay for each.
    private readonly Dictionary<int, int> missesByBlock = [];

    public Font Default => field == null ? field = Font.FromFamily(DefaultFamily) : field;

    public Typeface OfFamily(string family) =>
        families.GetValueOrDefault(family) ?? Remember(SKTypeface.FromFamilyName(family) ?? SKTypeface.Default, family);

    /// <summary>The character in the default font, or else in any font that has it.</summary>
    public Glyph? Find(Rune character) =>
        Default.Typeface.Find(character)
        ?? families.Values.Select(typeface => typeface.Find(character)).FirstOrDefault(glyph => glyph is not null)
        ?? AskSystem(character);

    private Glyph? AskSystem(Rune character)
    {
        const int BlockSize = 256, MissesToGiveUp = 8;

        var block = character.Value / BlockSize;
        var misses = missesByBlock.GetValueOrDefault(block);
        if (misses == MissesToGiveUp)
            return null;
        if (SKFontManager.Default.MatchCharacter(character.Value) is { } face)
            return Remember(face, face.FamilyName).Find(character);

        missesByBlock[block] = misses + 1;
        return null;
    }

    private Typeface Remember(SKTypeface face, string family)
    {
        var typeface = new Typeface(face);
        families.TryAdd(family, typeface);
        return typeface;
    }
}
