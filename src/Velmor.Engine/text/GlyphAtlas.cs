namespace VelmorEngine;

/// <summary>
/// The pictures of the glyphs of all texts. It grows by pages during a frame. When it has grown too large, as while
/// the window is being resized, it is emptied after the frame, and the texts ask again for what they still need.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private readonly GlyphRasteriser rasteriser = new();
    private readonly Dictionary<GlyphShape, GlyphPicture?> pictures = [];
    private readonly List<AtlasPage> pages = [];

    /// <summary>What the first frame after the last emptying needed, and the next one would need again.</summary>
    private int pagesInUse;

    public GlyphAtlas() => Engine.Current.Schedule(FrameStage.End, EmptyIfOvergrown);

    public static GlyphAtlas Current => Engine.Current.Service<GlyphAtlas>();

    /// <summary>Changes whenever the pictures given out so far have become void.</summary>
    public int Generation { get; private set; }

    /// <summary>Null for a glyph without ink.</summary>
    public GlyphPicture? PictureOf(GlyphShape shape)
    {
        if (!pictures.TryGetValue(shape, out var picture))
            pictures.Add(shape, picture = Draw(shape));
        return picture;
    }

    public void Dispose()
    {
        Empty();
        rasteriser.Dispose();
    }

    private GlyphPicture? Draw(GlyphShape shape)
    {
        var rows = rasteriser.Draw(shape, AtlasPage.Side, out var area);
        if (rows.IsEmpty)
            return null;

        var (width, height) = (area.Width, area.Height);
        var uv = pages.LastOrDefault()?.Add(width, height, rows) ?? AddPage().Add(width, height, rows)!.Value;
        return new GlyphPicture(pages[^1].Texture, uv, new Rect(area.Left, -area.Bottom, width, height));
    }

    private AtlasPage AddPage()
    {
        pages.Add(new AtlasPage());
        return pages[^1];
    }

    private void EmptyIfOvergrown()
    {
        if (pagesInUse == 0)
            pagesInUse = pages.Count;
        else if (pages.Count > pagesInUse * 2)
            Empty();
    }

    private void Empty()
    {
        pages.ForEach(page => page.Texture.DestroyNow());
        pages.Clear();
        pictures.Clear();
        pagesInUse = 0;
        Generation++;
    }
}
