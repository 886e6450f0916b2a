namespace VelmorEngine;

/// <summary>A run of a layout's letters. Its baseline and bottom are measured down from the top of the text.</summary>
/// <param name="Width">Without the blanks at its end.</param>
internal readonly record struct TextLine(Range Letters, float Width, float Baseline, float Bottom);
