/*
 * Edits one line through two UTF-16 indexes, Caret and Anchor, with the selection between them.
 * The Previous and Next properties only compute a target for MoveCaret, which rounds it down to
 * the start of a character and brings the anchor along unless selecting. Setting Text drops the
 * selection, and ReplaceSelection then puts the caret back in place.
 */
using System.Globalization;

namespace VelmorEngine;

/// <summary>A line of text with a caret and a selection. They move by what shows as one character.</summary>
internal sealed class EditBuffer
{
    /// <summary>Setting it puts the caret at its end.</summary>
    public string Text
    {
        get;
        set
        {
            field = value;
            Caret = Anchor = value.Length;
        }
    } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection at which the caret is not.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int PreviousCharacter => StartOfCharacterAt(Caret - 1);

    public int NextCharacter => EndOfCharacterAt(Caret);

    /// <summary>
    /// Blanks before the caret are skipped first: in "ab cd " from 6, the search starts at 4 and
    /// gives 3.
    /// </summary>
    public int PreviousWord => StartOfWordAt(Text.AsSpan(0, Caret).TrimEnd().Length - 1);

    public int NextWord => EndOfWordAt(Text.Length - Text.AsSpan(Caret).TrimStart().Length);

    public void MoveCaret(int index, bool selects)
    {
        Caret = StartOfCharacterAt(index);
        if (!selects)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void SelectWord()
    {
        // At the end of the text, the last word is taken. An empty text gives -1, which ends as an
        // empty selection at 0.
        var index = Math.Min(Caret, Text.Length - 1);
        MoveCaret(StartOfWordAt(index), selects: false);
        MoveCaret(EndOfWordAt(Math.Max(index, 0)), selects: true);
    }

    public void ReplaceSelection(string replacement)
    {
        // Computed before Text is set, as the setter moves both ends.
        var caret = SelectionStart + replacement.Length;
        Text = string.Concat(Text.AsSpan(0, SelectionStart), replacement, Text.AsSpan(SelectionEnd));
        Caret = Anchor = caret;
    }

    /// <summary>
    /// Counts from the beginning, since a character may span several chars: with e, a combining
    /// accent and x, index 1 gives 0. An index outside the text ends at 0 or at its length.
    /// </summary>
    private int StartOfCharacterAt(int index)
    {
        var start = 0;
        while (start < Text.Length && EndOfCharacterAt(start) <= index)
            start = EndOfCharacterAt(start);
        return start;
    }

    private int EndOfCharacterAt(int start) => start + StringInfo.GetNextTextElementLength(Text, start);

    private int StartOfWordAt(int index)
    {
        while (index > 0 && AreOfOneWord(Text[index - 1], Text[index]))
            index--;
        return Math.Max(index, 0);
    }

    private int EndOfWordAt(int index)
    {
        while (index + 1 < Text.Length && AreOfOneWord(Text[index], Text[index + 1]))
            index++;
        return Math.Min(index + 1, Text.Length);
    }

    /// <summary>
    /// Runs of blanks or of punctuation count as words too: "a.b" has three, but "a+b" is one,
    /// because + is a symbol.
    /// </summary>
    private static bool AreOfOneWord(char left, char right) =>
        char.IsWhiteSpace(left) == char.IsWhiteSpace(right) && char.IsPunctuation(left) == char.IsPunctuation(right);
}
