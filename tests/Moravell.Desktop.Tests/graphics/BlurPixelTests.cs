/*
 * Checks the blur components pixel by pixel on a scene with one hard edge, at column 100. The
 * constructor builds the camera and the white square; each test then adds a blur to the camera's
 * object, draws, and compares points far from the edge, which must keep their colour, with points
 * close to it, which must turn grey. xUnit makes a new instance for each test, so the engine, the
 * scene and the materials are not shared between tests.
 */
using Hazrel;

namespace Moravell.Desktop.Tests;

/// <summary>
/// The window is 200 by 100 pixels, one unit to a pixel, white on its left half and black on its right, with the
/// sample's own blur shaders. Points on the pictures count from the top left.
/// </summary>
public sealed class BlurPixelTests : IDisposable
{
    private const string White = "#FFFFFF", Black = "#000000";

    /// <summary>
    /// Field initialisers run in order, so the engine exists before the materials below are made.
    /// </summary>
    private readonly GlEngine gl = new();
    private readonly Camera camera;
    private readonly MeshRenderer light;
    private readonly Material blur = new(ReadShader("hazrel-blur"));
    private readonly Material frosted = new(ReadShader("hazrel-frosted"));

    public BlurPixelTests()
    {
        camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight, camera.Transform.Position) = (true, 50, new Vector3(0, 0, -10));
        // A square of 100 units centred on x = -50 covers -100 to 0, which is columns 0 to 100 of
        // the window.
        light = new SceneObject("Light").AddComponent<MeshRenderer>();
        light.SharedMaterial = new Material(Shader.Default);
        (light.Transform.Position, light.Transform.LocalScale) = (new Vector3(-50, 0, 0), new Vector3(100));
    }

    public void Dispose() => gl.Dispose();

    [Fact]
    public void TheBlurSoftensASharpEdgeAndLeavesPlainAreasAlone()
    {
        // Shows that the edge is sharp to begin with, so the greys further down can only come from
        // the blur.
        gl.Draw().AssertPixels((98, 50, White), (102, 50, Black));

        var hazrel = AddHazrel(RenderMode.Screen, capture: false);
        hazrel.iterations = 2;
        var picture = gl.Draw();

        picture.AssertPixels((40, 50, White), (160, 50, Black));
        AssertBetween(picture, 98, 50);
        AssertBetween(picture, 102, 50);
        // The blur must keep the direction of the edge: still lighter on the white side.
        Assert.True(picture[96, 50].R > picture[104, 50].R);
        // The blur has to give back each temporary texture it takes, or they would pile up frame
        // by frame.
        Assert.Equal(0, RenderTexture.TemporaryCount);
    }

    [Fact]
    public void ACapturedFrameStaysBlurredUntilTheBlurIsEnabledAgain()
    {
        var hazrel = AddHazrel(RenderMode.Screen, capture: true);
        gl.Draw();

        // The light changes sides only after the first picture is captured, so a blur that
        // captured again would show the halves swapped.
        light.Transform.Position = new Vector3(50, 0, 0);
        var held = gl.Draw();
        held.AssertPixels((40, 50, White), (160, 50, Black));
        AssertBetween(held, 99, 50);

        hazrel.Enabled = false;
        hazrel.Enabled = true;
        gl.Draw().AssertPixels((40, 50, Black), (160, 50, White));
    }

    [Fact]
    public void AFrostedPanelShowsTheBlurredPictureBehindItWhileTheRestStaysSharp()
    {
        AddHazrel(RenderMode.UI, capture: false).iterations = 3;
        frosted.SetFloat("_Veil", 0);
        var panel = CanvasKit.NewCanvas().AddImage("Panel", 0, -20, 60, 40);
        panel.Material = frosted;

        gl.Draw();
        var picture = gl.Draw();

        // Row 20 runs above the panel and stays sharp two pixels from the edge; row 70 runs
        // through it.
        picture.AssertPixels((98, 20, White), (102, 20, Black), (80, 70, White), (120, 70, Black));
        AssertBetween(picture, 99, 70);
        AssertBetween(picture, 101, 70);
    }

    [Fact]
    public void TheRadialFilterSmearsABrightSpotOutwardsFromTheCentre()
    {
        // The spot is 20 units wide around x = 70, which is columns 160 to 180.
        light.Transform.Position = new Vector3(70, 0, 0);
        light.Transform.LocalScale = new Vector3(20);
        gl.Draw().AssertPixels((170, 50, White), (190, 50, Black), (150, 50, Black));

        var filter = camera.SceneObject.AddComponent<RadialBlurFilter>();
        (filter.Material, filter.Strength) = (new Material(ReadShader("radial-blur")), 0.5f);
        var picture = gl.Draw();

        // Column 190 lies outwards of the spot and catches its light; column 150 lies on the side
        // of the centre and must stay black.
        AssertBetween(picture, 190, 50);
        picture.AssertPixels((150, 50, Black), (100, 90, Black));
    }

    private static Shader ReadShader(string name) =>
        new(File.ReadAllText(Path.Combine(Repository.Root, $"content/resources/shaders/{name}.shader")));

    private static void AssertBetween(Screenshot picture, int x, int y)
    {
        // Red alone is enough, as the scene holds nothing but greys.
        var red = picture[x, y].R;
        Assert.True(red is > 24 and < 231, $"({x}, {y}) has red {red}, neither black nor white.");
    }

    private Hazrel.Hazrel AddHazrel(RenderMode mode, bool capture)
    {
        // Iterations are left to the tests; without downsampling or gamma correction, the expected
        // colours need no allowance for either.
        var hazrel = camera.SceneObject.AddComponent<Hazrel.Hazrel>();
        (hazrel.renderMode, hazrel.captureOneFrame, hazrel.downsample) = (mode, capture, 0);
        (hazrel.blurMaterial, hazrel.UIMaterial, hazrel.gammaCorrection) = (blur, frosted, false);
        return hazrel;
    }
}
