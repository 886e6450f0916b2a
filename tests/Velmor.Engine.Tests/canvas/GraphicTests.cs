/*
 * Checks how images, masks, nested canvases and scrolled lists turn into vertices, draw calls and
 * pointer hits. Each test builds a small scene under a new canvas, calls Step to run a frame, then
 * reads the vertices and draws which that frame recorded, or asks Pointer what lies at a point.
 * Positions are in window units of a 1280 by 720 window, so a child at offset 0 has its centre at
 * 640, 360.
 */
using VelmorEngine.EventSystem;
using VelmorEngine.UI;

namespace VelmorEngine.Tests;

public sealed class GraphicTests : HeadlessEngine
{
    private readonly RectangleTransform canvas;

    public GraphicTests() => canvas = CanvasKit.NewCanvas();

    /// <summary>
    /// Each cut is "x:u", with x counted from the window's centre. The borders of 8 and 16 texels
    /// are 4 and 8 units wide at 2 pixels per unit, so a sliced image 100 wide is cut at -46 and
    /// 42. At width 6 they need 12 units, so both are halved and meet at -1. Filled to 0.48, the
    /// image ends at -2, halfway from -46 to 42, where u is halfway from 0.25 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, 100, false, "-50:0 50:1")]
    [InlineData(ImageMode.Simple, 200, true, "-50:0 50:1")]
    [InlineData(ImageMode.Sliced, 100, false, "-50:0 -46:0.25 42:0.5 50:1")]
    [InlineData(ImageMode.Sliced, 6, false, "-3:0 -1:0.25 -1:0.5 3:1")]
    [InlineData(ImageMode.Filled, 100, false, "-50:0 -46:0.25 -2:0.375")]
    public void AnImageSpreadsItsSprite(ImageMode mode, float width, bool keepsAspect, string expectedCuts)
    {
        var image = canvas.AddImage("Image", width: width);
        image.Sprite = new Sprite(new Texture2D(32, 32), pixelsPerUnit: 2, new Padding(8, 16, 0, 0));
        // The image is drawn once with its first settings, so the cuts read later also show that
        // changing them rebuilds the mesh.
        Step();
        (image.Mode, image.KeepsAspect, image.FillAmount) = (mode, keepsAspect, 0.48f);
        Step();

        var cuts = Graphics.Vertices.Select(vertex => $"{vertex.Position.X - 640:0.##}:{vertex.Uv.X:0.###}");
        Assert.Equal(expectedCuts, string.Join(' ', cuts.Distinct()));
    }

    /// <summary>
    /// The four points lie 80 and 20 units to either side of the centre. Back and Front span all
    /// four, but the mask spans only the inner two, so Front is hit at 80 only once it ignores the
    /// mask. Its right half is transparent, so the alpha limit lets the points at 20 and 80 through
    /// to Back.
    /// </summary>
    [Fact]
    public void ThePointerPassesThroughWhatIsTransparentMaskedOrShutOff()
    {
        var back = canvas.AddImage("Back", 0, 0, 400, 400);
        var mask = canvas.AddChild("Mask").Add<Mask>();
        var front = mask.AddImage("Front", 0, 0, 200, 200);
        var leftHalfOpaque = new Texture2D(2, 1);
        leftHalfOpaque.EditPixels()[0] = new Color32(0, 0, 0);
        front.Sprite = new Sprite(leftHalfOpaque);
        Assert.Equal("Back Front Front Back", NamesAlongTheMiddle());

        front.MinHitAlpha = 0.5f;
        Assert.Equal("Back Front Back Back", NamesAlongTheMiddle());

        front.IsMaskable = false;
        Assert.Equal("Front Front Back Back", NamesAlongTheMiddle());

        mask.Add<CanvasGroup>().TakesHits = back.TakesHits = false;
        Assert.Equal("- - - -", NamesAlongTheMiddle());

        static string NamesAlongTheMiddle() => string.Join(
            ' ', new[] { -80, -20, 20, 80 }.Select(x => Pointer.ObjectAt(new(640 + x, 360))?.Name ?? "-"));
    }

    /// <summary>
    /// Without a sprite the mask cuts by a scissor of its own 100 by 100 rectangle, and Outside,
    /// which lies wholly beyond it, yields no draw. With a sprite the mask cuts by the stencil
    /// instead, so Inside is drawn at depth 1.
    /// </summary>
    [Fact]
    public void MasksCutTheirChildrenByRectangleOrByShape()
    {
        var mask = canvas.AddImage("Mask").Add<Mask>();
        mask.ShowsGraphic = false;
        mask.AddImage("Unmasked", 300).IsMaskable = false;
        mask.AddImage("Inside", 50);
        mask.AddImage("Outside", -300);
        Step();
        Assert.Equal(
            [(690f, new PixelArea(590, 310, 690, 410)), (940f, new PixelArea(0, 0, 1280, 720))],
            Graphics.Draws.Select(draw => (draw.Bounds.Center.X, draw.Call.State.Scissor)));

        mask.GetComponent<Image>()!.Sprite = new Sprite(new Texture2D(4, 4));
        Step();
        var inside = Graphics.Draws.Single(draw => draw.Bounds.Center.X == 690);
        Assert.Equal(1, inside.Call.State.StencilDepth);
    }

    [Fact]
    public void CanvasesAreDrawnAndHitInTheirSortingOrder()
    {
        var raised = canvas.AddImage("Raised");
        raised.Color = Color.Black;
        raised.Add<Canvas>().SortingOrder = 1;
        raised.Add<GraphicRaycaster>();
        // Both groups get 0.5, and the alphas multiply: 0.25 of 255 rounds to the 64 expected
        // below.
        raised.Add<CanvasGroup>().Alpha = canvas.Add<CanvasGroup>().Alpha = 0.5f;
        CanvasKit.NewCanvas().AddImage("Later");
        Step();

        var colors = Graphics.Vertices.Select(vertex => vertex.Color).Distinct();
        Assert.Equal([new(255, 255, 255), new(0, 0, 0, 64)], colors);
        Assert.Equal("Raised", Pointer.ObjectAt(raised.ScreenCenter())?.Name);
    }

    [Fact]
    public void ScrollingAndTintingRebuildNothingAndAllocateNothing()
    {
        var view = canvas.AddScrollView(200, 5000);
        view.VerticalBar = canvas.AddImage("Bar", 120).Add<Scrollbar>();
        var list = view.Content!.Add<LineLayout>();
        list.Axis = Axis.Vertical;
        var cells = Enumerable.Range(0, 50).Select(_ => list.AddChild("Cell").Add<Button>().Add<Counting>()).ToArray();
        Window.Move(view.ScreenCenter());
        // This first run builds the cells and lets one-time allocations happen before the measured
        // runs.
        Scroll();

        Assert.Equal(0, Allocations.Fewest(Scroll));
        Assert.All(cells, cell => Assert.Equal(1, cell.Builds));

        void Scroll()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                view.ScrollTo(new Vector2(0, frame / 20f));
                cells[0].Color = new Color(frame / 20f, 0, 0);
                Step();
            }
        }
    }

    /// <summary>
    /// Counts its own builds, so a value above 1 shows that scrolling, or the tint given to the
    /// first cell, rebuilt a mesh.
    /// </summary>
    private sealed class Counting : MaskableGraphic
    {
        public int Builds { get; private set; }

        protected override void Build(Geometry geometry)
        {
            Builds++;
            var quad = new Quad(Rectangle.Rect);
            geometry.AddQuad(quad, null);
        }
    }
}
