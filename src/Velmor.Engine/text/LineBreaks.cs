using System.Globalization;
using System.Text;

namespace VelmorEngine;

/// <summary>Where a line may end: between Latin words or Chinese characters, minding the punctuation.</summary>
internal static class LineBreaks
{
    private const string Closers = "!%),.:;?]}’”…—、。々〉》」』】〕〗〞ー・！％），．：；？］｝～";
    private const string Openers = "([{‘“〈《「『【〔〖〝（［｛￥";

    /// <summary>How many of the letters go on the first line, with the blanks and the line feed at its end.</summary>
    public static int FirstLineLength(ReadOnlySpan<Letter> letters, float width)
    {
        // A text must fit into its own preferred width, however the sums were rounded.
        const float Tolerance = 0.01f;

        var (x, lastBreak) = (0f, 0);
        for (var index = 0; index < letters.Length; index++)
        {
            var character = letters[index].Character;
            if (character.Value == '\n')
                return index + 1;
            if (index > 0 && MayBreak(letters[index - 1].Character, character))
                lastBreak = index;

            x += letters[index].Advance;
            if (x > width + Tolerance && index > 0 && !IsBlank(character))
                return lastBreak > 0 ? lastBreak : BreakInsideWord(letters, index);
        }

        return letters.Length;
    }

    public static bool IsBlank(Rune character) => Rune.IsWhiteSpace(character) && character.Value != '\u00A0';

    /// <summary>Whether the character is of a script that is written in squares, without blanks.</summary>
    public static bool IsWide(Rune character) => character.Value
        is (>= 0x2E80 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F)
        or (>= 0xFF00 and <= 0xFFEF) or (>= 0x1F300 and <= 0x3FFFF);

    private static bool MayBreak(Rune before, Rune after) =>
        MayBeginLine(after) && !IsAmong(Openers, before)
        && (IsBlank(before) || IsWide(before) || IsWide(after) || IsDash(before) && Rune.IsLetter(after));

    private static int BreakInsideWord(ReadOnlySpan<Letter> letters, int firstOutside)
    {
        for (var index = firstOutside; index > 0; index--)
        {
            if (MayBeginLine(letters[index].Character))
                return index;
        }

        return firstOutside;
    }

    private static bool MayBeginLine(Rune character) =>
        !IsBlank(character) && !IsAmong(Closers, character)
        && Rune.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark;

    private static bool IsDash(Rune character) => IsAmong("-–—", character);

    private static bool IsAmong(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);
}
