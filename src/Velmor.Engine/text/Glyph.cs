namespace VelmorEngine;

/// <summary>The shape of a character in a typeface, and how far it moves the pen at a text size of 1.</summary>
internal readonly record struct Glyph(Typeface Typeface, ushort Id, float Advance);
