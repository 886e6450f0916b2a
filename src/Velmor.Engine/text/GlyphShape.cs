namespace VelmorEngine;

/// <summary>All that decides a glyph's pixels. Its lengths are in pixels.</summary>
/// <param name="Shift">How far to the right of a whole pixel the pen stands.</param>
/// <param name="Outline">How far the shape is grown on every side.</param>
internal readonly record struct GlyphShape(Glyph Glyph, float Size, bool Bold, bool Italic, float Shift, float Outline);
