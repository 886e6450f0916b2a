using VelmorEngine.UI;

namespace VelmorEngine;

/// <summary>Collects what a GUI pass draws, in order, and hands it to the batcher at the end of the pass.</summary>
internal sealed class GuiPainter
{
    private readonly Geometry geometry = new();
    private readonly List<TextLayout> layouts = [];
    private int usedLayouts;

    public void Begin()
    {
        geometry.Clear();
        usedLayouts = 0;
    }

    public void End()
    {
        if (geometry.Vertices.IsEmpty)
            return;

        var batcher = Batcher.Current;
        batcher.BeginOnScreen();
        geometry.Draw(batcher, Matrix4x4.Identity, Material.Default, Color.White);
        batcher.End();
    }

    public void Fill(Rect guiRect, Color color)
    {
        var quad = new Quad(ToScreen(guiRect), default, (Color32)color);
        geometry.AddQuad(quad, texture: null);
    }

    public void Write(Rect guiRect, string text, GuiStyle style, Color tint)
    {
        var layout = NextLayout().Update(
            text, new TextFormat(Font.Default, new TextStyle(style.FontSize), false, 1, float.PositiveInfinity));
        var color = style.TextColor * tint;
        var top = Screen.Height - guiRect.Y - (style.IsCentred ? (guiRect.Height - layout.Height) / 2 : 0);
        var pen = new GlyphPen(geometry, 1);
        foreach (var line in layout.Lines)
        {
            var left = guiRect.X + (style.IsCentred ? (guiRect.Width - line.Width) / 2 : 0);
            var start = new Vector2(left, top - line.Baseline);
            foreach (ref readonly var letter in layout.Letters[line.Letters])
                pen.AddLetter(letter, start, color, outline: 0);
        }
    }

    /// <summary>The rectangle in screen points, whose y counts upward from the bottom.</summary>
    private static Rect ToScreen(Rect guiRect) =>
        guiRect with { Y = Screen.Height - guiRect.Y - guiRect.Height };

    // The layouts are kept from pass to pass, so that an unchanged text is not laid out again.
    private TextLayout NextLayout()
    {
        if (usedLayouts == layouts.Count)
            layouts.Add(new TextLayout());
        return layouts[usedLayouts++];
    }
}
