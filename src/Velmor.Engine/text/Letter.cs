using System.Text;

namespace VelmorEngine;

/// <summary>A character to be shown, and its index in the text that it came from.</summary>
internal record struct Letter(Rune Character, int Index, TextStyle Style)
{
    /// <summary>Null for a character that leaves no ink.</summary>
    public Glyph? Glyph { get; set; }

    public float Advance { get; set; }

    /// <summary>From the start of its line.</summary>
    public float X { get; set; }
}
