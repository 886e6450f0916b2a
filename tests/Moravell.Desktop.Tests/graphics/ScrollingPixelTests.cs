/*
 * Drives texture effects through a real OpenGL window and judges them by the pixels read back. The
 * constructor adds a camera to the engine that `GlEngine` has started, so a test only has to build
 * a square or particle, or open a packed gallery page, then step frames and draw. `ScreenX` and
 * `ScreenY` turn scene units into the pixels to sample. Expected colours and shifts follow from
 * the elapsed time, so the number and length of frames matter in each animated test.
 */
namespace Moravell.Desktop.Tests;

/// <summary>
/// The sample's texture effects on real OpenGL, under the gallery's camera: 1280 x 720 pixels, 100 to a unit, with
/// the origin in the middle.
/// </summary>
public sealed class ScrollingPixelTests : IDisposable
{
    private const int Width = 1280, Height = 720, PixelsPerUnit = 100;
    private const double Frame = 0.25;
    private const string Indigo = "#2B3166";

    /// <summary>
    /// Packing runs another program, so it waits until a page is first opened and its folder then
    /// serves the later tests of the run.
    /// </summary>
    private static readonly Lazy<string> Packed = new(Pack);

    /// <summary>
    /// xUnit constructs the class anew for each test, so scene objects and elapsed time do not
    /// carry over.
    /// </summary>
    private readonly GlEngine gl = new(Width, Height);

    public ScrollingPixelTests()
    {
        // A half height of 3.6 units is 360 pixels at 100 to a unit, which is what `ScreenX` and
        // `ScreenY` assume.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight, camera.Transform.Position) = (true, 3.6f, new Vector3(0, 0, -10));
        camera.BackgroundColor = new Color(0x12 / 255f, 0x14 / 255f, 0x2B / 255f);
    }

    public void Dispose() => gl.Dispose();

    [Fact]
    public void TheScrollingPageSlidesItsWaterByItsSpeedAndTurnsItsRune()
    {
        OpenPage("Scrolling");
        var before = gl.Draw();

        // Ten frames of a quarter second at 0.12 of the tile's 280 pixels a second: 84 pixels to the left.
        gl.Engine.Step(10, Frame);
        var after = gl.Draw();

        // The strip runs from about pixel 50 to 180 in row 340; one pixel either way is left for
        // rounding.
        Assert.InRange(BestShift(before, after, ScreenY(0.2f), from: -5.9f, to: -4.6f), 83, 85);
        Assert.NotEqual(Row(before, ScreenY(0.8f), 4.0f, 5.6f), Row(after, ScreenY(0.8f), 4.0f, 5.6f));
    }

    [Fact]
    public void ScaledParticlesGrowWithTheirObjectAboutItsPlace()
    {
        var sparks = new SceneObject("Sparks");
        // Kept inactive while it is put together, so the burst at time 0 finds the scale and
        // material already set.
        sparks.SetActive(false);
        var system = sparks.AddComponent<ParticleSystem>();
        (system.StartSpeed, system.StartSize, system.EmissionRate) = (0, 0.4f, 0);
        (system.SimulationSpace, system.Bursts) = (SimulationSpace.World, [new Burst(0, 1)]);
        (sparks.Transform.Position, sparks.Transform.LocalScale) = (new Vector3(1, 0, 0), new Vector3(2));
        sparks.AddComponent<ParticleRenderer>().SharedMaterial = new Material(ContentShader("particle-scaled"));
        sparks.AddComponent<ParticleTransform>();
        sparks.SetActive(true);
        gl.Engine.Step(2, Frame);

        // A particle 0.4 across at x 1 is 0.8 across there at twice the scale; about the origin it would lie at x 2.
        var picture = gl.Draw();
        // Unscaled, the particle would end at x 1.2; scaled, it ends at 1.4. So 1.3 is covered
        // only if the scale applies, and 1.5 stays background.
        Assert.True(picture.Shows(ScreenX(1.3f), ScreenY(0), "#FFFFFF", 8), "a corner moved out by the scale");
        Assert.True(picture.Shows(ScreenX(1.5f), ScreenY(0), "#12142B", 8), "nothing beyond it");
        Assert.True(picture.Shows(ScreenX(2f), ScreenY(0), "#12142B", 8), "nothing about the origin");
    }

    [Theory]
    [InlineData("Scrolling")]
    [InlineData("Glow")]
    public void APageOfTheGalleryDrawsWithoutAFault(string page)
    {
        OpenPage(page);
        gl.Engine.Step(16, Frame);
        gl.Draw();

        Assert.Empty(gl.Engine.TakeErrors());
    }

    [Fact]
    public void AGlowShowsInItsColourAndFadesAway()
    {
        var glowing = new Material(ContentShader("glowing")) { Color = ColorOf(Indigo) };
        glowing.SetTexture("_GlowMap", Solid(255));
        glowing.SetColor("_GlowColor", ColorOf("#F4C15D") with { A = 0 });
        var mesh = Square(glowing);
        mesh.SceneObject.SetActive(false);
        var pulse = mesh.SceneObject.AddComponent<UVSpriteGlowAlpha>();
        (pulse.time1, pulse.time2, pulse.time3) = (1, 1, 1);
        mesh.SceneObject.SetActive(true);

        // Lit from the fourth frame through the hold, faded out by the eleventh, and lit for good after it.
        var pictures = Enumerable.Range(0, 12).Select(_ => gl.Draw(Frame)).ToArray();
        // The glow is added to the base and capped: 2B3166 plus F4C15D gives FF (from 11F), F2 and
        // C3.
        pictures[3].AssertPixels((640, 360, "#FFF2C3"));
        pictures[6].AssertPixels((640, 360, "#FFF2C3"));
        // A quarter of the glow is left here: red 43 + 244 / 4 = 104, which is 68 in hex.
        pictures[8].AssertPixels((640, 360, "#68617D"));
        pictures[10].AssertPixels((640, 360, Indigo));
        pictures[11].AssertPixels((640, 360, "#FFF2C3"));
    }

    [Fact]
    public void ARotatedTextureTurnsAQuarterInNineSecondsAboutItsMiddle()
    {
        var turning = new Material(ContentShader("rotate-uv")) { MainTexture = Quarters() };
        Square(turning).SceneObject.AddComponent<RotateUV>();
        (float X, float Y)[] quarters = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

        var still = gl.Draw();
        // This is 8.75 seconds, just short of the quarter turn. The sampled points lie on the
        // diagonals, far from the seams, so a few degrees do not change their colour.
        gl.Engine.Step(35, Frame);
        var turned = gl.Draw();

        // The coordinates turn anticlockwise, so each quarter shows what the next one anticlockwise showed.
        var seen = quarters.Select(point => turned[ScreenX(point.X), ScreenY(point.Y)]);
        var before = quarters.Skip(1).Append(quarters[0]).Select(point => still[ScreenX(point.X), ScreenY(point.Y)]);
        Assert.Equal(before, seen);
        // Without this, a square of one colour would pass the comparison above.
        Assert.Equal(4, seen.Distinct().Count());
    }

    private static int ScreenX(float x) => (int)(Width / 2 + x * PixelsPerUnit);

    /// <summary>
    /// Rows count downwards while scene y points up: y 0.8 is row 280.
    /// </summary>
    private static int ScreenY(float y) => (int)(Height / 2 - y * PixelsPerUnit);

    private static Color ColorOf(string hex) =>
        Color.TryParse(hex, out var color) ? color : throw new ArgumentException(hex);

    /// <summary>The shift to the left, in pixels, that best lays one row of a picture over the other's.</summary>
    private static int BestShift(Screenshot before, Screenshot after, int y, float from, float to)
    {
        var (left, right) = (ScreenX(from), ScreenX(to));
        // Tries shifts of 0 to 99 pixels and keeps the one with the smallest sum of colour
        // differences, the lowest on a tie. The strip's right end plus 99 must still lie inside
        // the picture.
        return Enumerable.Range(0, 100).MinBy(shift => Enumerable.Range(left, right - left).Sum(x =>
        {
            var (was, now) = (before[x + shift, y], after[x, y]);
            return Math.Abs(was.R - now.R) + Math.Abs(was.G - now.G) + Math.Abs(was.B - now.B);
        }));
    }

    private static Color32[] Row(Screenshot picture, int y, float from, float to) =>
        [.. Enumerable.Range(ScreenX(from), ScreenX(to) - ScreenX(from)).Select(x => picture[x, y])];

    private static Shader ContentShader(string name) =>
        new(File.ReadAllText(Path.Combine(Repository.Root, "content", "bundles", "effects", $"{name}.shader")));

    private static Texture2D Solid(byte level)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixels(0, 0, 1, 1, [new Color32(level, level, level)]);
        return texture;
    }

    /// <summary>Four colours in the four quarters.</summary>
    private static Texture2D Quarters()
    {
        // Sharp filtering keeps the four colours unblended, so they can be compared exactly.
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Sharp };
        texture.SetPixels(0, 0, 2, 2, [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(255, 255, 255)]);
        return texture;
    }

    private static MeshRenderer Square(Material material)
    {
        var renderer = new SceneObject("Square").AddComponent<MeshRenderer>();
        (renderer.SharedMaterial, renderer.Transform.LocalScale) = (material, new Vector3(4));
        return renderer;
    }

    /// <summary>Puts a page of the gallery at the origin, from the packed sample's bundles.</summary>
    private static void OpenPage(string name)
    {
        // Loaded ahead of the gallery, so that what a page uses from them is already available.
        foreach (var bundle in new[] { "effects", "hero" })
            AssetBundle.LoadFromFile(Path.Combine(Packed.Value, "package", "assets", $"{bundle}.vasset"));
        var gallery = AssetBundle.LoadFromFile(Path.Combine(Packed.Value, "package", "assets", "gallery.vasset"))!;
        Template.Copy(gallery.LoadAsset<SceneObject>(name)!);
    }

    private static string Pack()
    {
        // A different folder from the one `ServedSample` packs into, so neither overwrites the
        // other.
        var folder = Path.Combine(Repository.Root, "artifacts", "test-gallery");
        ChildProcess.Run(Executables.Dev, ["pack", Path.Combine(Repository.Root, "content"), "--out", folder]);
        return folder;
    }
}
