namespace VelmorEngine.UI;

/// <summary>What an input field has its label show besides the text. The places are indices into that text.</summary>
/// <param name="Scroll">How much of a text that is too long lies to the left of the rectangle.</param>
internal readonly record struct EditMarks(float Scroll)
{
    /// <summary>Null while no caret is to be seen.</summary>
    public int? Caret { get; init; }

    public Range Selection { get; init; }

    public Color SelectionColor { get; init; }

    /// <summary>What an input method is still composing.</summary>
    public Range Composition { get; init; }
}
