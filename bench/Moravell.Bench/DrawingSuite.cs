/*
 * Compares the engine's frame time with that of a bare GL loop drawing the same quads. The screen
 * is built twice: first under an engine whose recorded draws are counted and handed to BareGlLoop,
 * then under one that draws into the window. Both loops share that window, and the first engine is
 * disposed before the second starts.
 */
using Moravell.Desktop;
using VelmorEngine.UI;

namespace Moravell.Bench;

/// <summary>A background and a list of 100 cells, each of three images from one atlas and five glyphs.</summary>
internal sealed class DrawingSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        display.MakeDefault();
        using var window = new SdlWindow("Bench", 1280, 720);

        BareGlLoop bare;
        using (var headless = new HeadlessEngine())
        {
            BuildScreen();
            headless.Step();
            // One background and 100 cells of three images and five glyphs make 801 quads, or
            // 3,204 vertices. The variable count is set only when the number differs, for the
            // message.
            if (headless.Graphics.Vertices.Count() is not (801 * 4) and var count)
                throw new InvalidOperationException($"The screen has {count / 4} quads, not 801.");

            bare = new BareGlLoop(window, headless.Graphics.Draws);
            yield return Figure.AtMost(10, "draw calls for 301 images and 500 glyphs", headless.Graphics.Draws.Count);
        }

        var graphics = new GlGraphics(window);
        using var engine = new HeadlessEngine(platform => platform with { Window = window, Graphics = graphics });
        BuildScreen();
        var ratio = Timing.Ratio(() => engine.Step(), bare.DrawFrame, rounds: 201);
        yield return Figure.AtMost(1.5, "their frame time, against a bare GL loop", ratio);
        yield return Figure.AtMost(0, "bytes that such a frame allocates", Timing.AllocatedBytes(() => engine.Step()));
    }

    private static void BuildScreen()
    {
        var canvas = CanvasKit.NewCanvas();
        canvas.AddImage("Background", 0, 0, 1280, 720).Sprite = new Sprite(Picture(1280, 720));

        var atlas = Picture(512, 512);
        // The atlas holds 8 by 8 tiles of 64 pixels: index 9 starts at (64, 64), and index 64
        // wraps to the first tile again.
        Sprite Tile(int index) => new(atlas, new Rect(index % 8 * 64, index / 8 % 8 * 64, 64, 64), Vector2.Zero);
        for (var index = 0; index < 100; index++)
        {
            // Ten columns 126 apart and ten rows 70 apart run from (-567, -315) to (567, 315),
            // centred on the canvas.
            var cell = canvas.AddImage("Cell", index % 10 * 126 - 567, index / 10 * 70 - 315, 120, 64);
            cell.Sprite = Tile(0);
            cell.AddImage("Icon", -36, 0, 40, 40).Sprite = Tile(index);
            var label = cell.AddChild("Label", 24, 14, 72, 30).Add<Text>();
            (label.Content, label.FontSize) = ($"勇者{index:000}", 16);
            cell.AddImage("Badge", 44, -18, 20, 20).Sprite = Tile(index + 1);
        }
    }

    private static Texture2D Picture(int width, int height)
    {
        var texture = new Texture2D(width, height);
        var pixels = texture.EditPixels();
        for (var index = 0; index < pixels.Length; index++)
            pixels[index] = new Color32((byte)index, (byte)(index / width), 128);
        return texture;
    }
}
