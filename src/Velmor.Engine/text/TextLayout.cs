using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace VelmorEngine;

/// <summary>A text broken into lines, in canvas units. It reuses its lists for each new text.</summary>
internal sealed class TextLayout
{
    /// <summary>How much wider a bold letter is, as a share of the text size.</summary>
    private const float BoldWidening = 0.025f;

    private const int BlanksPerTab = 4;

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];
    private string text = "";
    private TextFormat format;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    /// <summary>Never empty: an empty text has one empty line.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public float Width { get; private set; }

    public float Height => lines[^1].Bottom;

    /// <summary>Lays the text out, unless that is what it holds already.</summary>
    public TextLayout Update(string newText, TextFormat newFormat)
    {
        if (newText == text && newFormat == format)
            return this;

        (text, format) = (newText, newFormat);
        letters.Clear();
        Engine.Current.Service<RichText>().Read(text, format.Style, format.ReadsTags, letters);
        foreach (ref var letter in CollectionsMarshal.AsSpan(letters))
            Measure(ref letter);
        BreakIntoLines();
        return this;
    }

    /// <summary>In a text of one line, how far along it the character at that index of the text begins.</summary>
    public float OffsetOf(int index)
    {
        foreach (ref readonly var letter in Letters)
        {
            if (letter.Index >= index)
                return letter.X;
        }

        return Letters is [.., var last] ? last.X + last.Advance : 0;
    }

    /// <summary>In a text of one line, the index of the gap between characters that is nearest to the offset.</summary>
    public int IndexAt(float offset)
    {
        foreach (ref readonly var letter in Letters)
        {
            if (letter.Advance > 0 && offset < letter.X + letter.Advance / 2)
                return letter.Index;
        }

        return text.Length;
    }

    private void Measure(ref Letter letter)
    {
        var (character, _, style) = letter;
        if (character.Value == '\t')
        {
            letter.Advance = format.Font.GlyphOf(new Rune(' ')).Advance * BlanksPerTab * style.Size;
        }
        else if (!IsInvisible(character))
        {
            var glyph = format.Font.GlyphOf(character);
            letter.Glyph = Rune.IsWhiteSpace(character) ? null : glyph;
            letter.Advance = (glyph.Advance + (style.Bold && glyph.Advance > 0 ? BoldWidening : 0)) * style.Size;
        }
    }

    private void BreakIntoLines()
    {
        lines.Clear();
        Width = 0;
        for (int start = 0, length; start < letters.Count; start += length)
        {
            length = LineBreaks.FirstLineLength(Letters[start..], format.Width);
            AddLine(start..(start + length));
        }

        if (Letters is [] or [.., { Character.Value: '\n' }])
            AddLine(letters.Count..letters.Count);
    }

    private void AddLine(Range range)
    {
        var line = CollectionsMarshal.AsSpan(letters)[range];
        var (x, width, size) = (0f, 0f, line.IsEmpty ? format.Style.Size : 0);
        foreach (ref var letter in line)
        {
            letter.X = x;
            x += letter.Advance;
            size = Math.Max(size, letter.Style.Size);
            if (!LineBreaks.IsBlank(letter.Character))
                width = x;
        }

        var (ascent, descent) = (format.Font.Typeface.Ascent * size, format.Font.Typeface.Descent * size);
        var baseline = lines is [.., var above]
            ? above.Baseline + (above.Bottom - above.Baseline + ascent) * format.LineSpacing
            : ascent;
        lines.Add(new TextLine(range, width, baseline, baseline + descent));
        Width = Math.Max(Width, width);
    }

    private static bool IsInvisible(Rune character) =>
        character.Value is >= 0xFE00 and <= 0xFE0F // These only choose among the forms of the character before.
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format;
}
