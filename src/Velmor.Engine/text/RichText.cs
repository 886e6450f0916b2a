/*
 * Turns a text into letters, each with its character, its index in the text and the style in force
 * there. Read walks the text once, and at each position TryApplyTag either consumes a whole tag
 * and changes the current style, or leaves the character to be added. An opener pushes the value
 * it replaces, and its closer pops it. This state lives in fields that Begin resets for each text.
 */
using System.Globalization;
using System.Text;

namespace VelmorEngine;

/// <summary>
/// Reads the tags color, size, b and i. A tag that is never closed holds to the end; whatever is not a sound tag,
/// a closer without an opener included, is shown as it stands.
/// </summary>
internal sealed class RichText
{
    /// <summary>
    /// Counts both angle brackets. A '&lt;' without a '&gt;' among these 32 characters is plain
    /// text, which also bounds the search.
    /// </summary>
    private const int LongestTag = 32;

    private readonly Stack<Color?> outerColors = [];
    private readonly Stack<float> outerSizes = [];
    private readonly Stack<bool> outerBolds = [];
    private readonly Stack<bool> outerItalics = [];
    private TextStyle style;

    /// <summary>Adds the text's characters to the list. Half a surrogate pair becomes U+FFFD.</summary>
    public void Read(string text, TextStyle plainStyle, bool readsTags, List<Letter> letters)
    {
        Begin(plainStyle);
        for (int index = 0, length; index < text.Length; index += length)
        {
            var rest = text.AsSpan(index);
            if (readsTags && TryApplyTag(rest, out length))
                continue;

            // Overwrites the length that a refused tag may have left: of "<x>" only the '<' is
            // added here, and reading goes on at 'x'.
            Rune.DecodeFromUtf16(rest, out var character, out length);
            letters.Add(new Letter(character, index, style));
        }
    }

    private void Begin(TextStyle plainStyle)
    {
        style = plainStyle;
        outerColors.Clear();
        outerSizes.Clear();
        outerBolds.Clear();
        outerItalics.Clear();
    }

    private bool TryApplyTag(ReadOnlySpan<char> text, out int length)
    {
        length = text[0] == '<' ? text[..Math.Min(text.Length, LongestTag)].IndexOf('>') + 1 : 0;
        if (length == 0)
            return false;

        var tag = text[1..(length - 1)];
        var next = tag is ['/', .. var name] ? Close(name) : Open(tag);
        style = next ?? style;
        return next is not null;
    }

    private TextStyle? Open(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim("\"' ");
        // The key keeps its '=', so "b=1" does not match "b". A value is checked before anything
        // is pushed, so a refused tag leaves the stacks as they were.
        switch (equals < 0 ? tag : tag[..(equals + 1)])
        {
            case "b":
                outerBolds.Push(style.Bold);
                return style with { Bold = true };
            case "i":
                outerItalics.Push(style.Italic);
                return style with { Italic = true };
            case "color=" when TagColors.Parse(value) is { } color:
                outerColors.Push(style.Color);
                return style with { Color = color };
            case "size=" when float.TryParse(value, NumberStyles.AllowDecimalPoint, null, out var size) && size > 0:
                outerSizes.Push(style.Size);
                return style with { Size = Math.Min(size, TextFormat.LargestSize) };
            default:
                return null;
        }
    }

    /// <summary>
    /// With a stack for each attribute, tags may cross: in "&lt;b&gt;&lt;i&gt;&lt;/b&gt;" the
    /// closer ends bold and leaves italic on.
    /// </summary>
    private TextStyle? Close(ReadOnlySpan<char> name) => name switch
    {
        "b" when outerBolds.TryPop(out var bold) => style with { Bold = bold },
        "i" when outerItalics.TryPop(out var italic) => style with { Italic = italic },
        "color" when outerColors.TryPop(out var color) => style with { Color = color },
        "size" when outerSizes.TryPop(out var size) => style with { Size = size },
        _ => null,
    };
}
