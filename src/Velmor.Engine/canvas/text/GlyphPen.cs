namespace VelmorEngine.UI;

/// <summary>Adds letters and bars to a geometry so that their pixels coincide with the screen's.</summary>
/// <param name="scale">The pixels to a canvas unit.</param>
internal readonly struct GlyphPen(Geometry geometry, float scale)
{
    /// <summary>A glyph of more pixels than this is drawn at this size and enlarged.</summary>
    private const float LargestSize = 256;

    /// <summary>Small Latin letters look unevenly spaced on whole pixels, so they get places in between.</summary>
    private const float ShiftsPerPixel = 3;

    private const float LargestShiftedSize = 40;

    private readonly GlyphAtlas atlas = GlyphAtlas.Current;

    public void AddLetter(in Letter letter, Vector2 lineStart, Color color, float outline)
    {
        if (letter.Glyph is not { } glyph)
            return;

        var wantedSize = letter.Style.Size * scale;
        var enlargement = Math.Max(wantedSize / LargestSize, 1);
        var size = RoundTo(wantedSize / enlargement, 2);
        var shifts = size > LargestShiftedSize || LineBreaks.IsWide(letter.Character) ? 1 : ShiftsPerPixel;
        var step = MathF.Round((MathF.Round(lineStart.X * scale) + letter.X * scale) * shifts);
        var pen = new Vector2(MathF.Floor(step / shifts), MathF.Round(lineStart.Y * scale));
        var shift = (step - pen.X * shifts) / shifts;
        var grownBy = RoundTo(outline * scale / enlargement, 4);
        if (atlas.PictureOf(new(glyph, size, letter.Style.Bold, letter.Style.Italic, shift, grownBy)) is { } picture)
            Add(pen + picture.Area.Min * enlargement, picture.Area.Size * enlargement, picture.Uv, color, picture.Page);
    }

    /// <summary>Adds a plain rectangle, at least a pixel thick.</summary>
    public void AddBar(Rect area, Color color)
    {
        var pixels = Vector2.Max(Vector2.Round(area.Size * scale), Vector2.One);
        Add(Vector2.Round(area.Min * scale), pixels, uv: default, color, texture: null);
    }

    private void Add(Vector2 minPixel, Vector2 pixels, Rect uv, Color color, Texture? texture)
    {
        var quad = new Quad(new Rect(minPixel / scale, pixels / scale), uv, (Color32)color);
        geometry.AddQuad(quad, texture);
    }

    private static float RoundTo(float value, float stepsPerUnit) => MathF.Round(value * stepsPerUnit) / stepsPerUnit;
}
