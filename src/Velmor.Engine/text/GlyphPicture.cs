namespace VelmorEngine;

/// <summary>A glyph's place in the atlas, and the pixels that it covers from the pen.</summary>
internal readonly record struct GlyphPicture(Texture Page, Rect Uv, Rect Area);
