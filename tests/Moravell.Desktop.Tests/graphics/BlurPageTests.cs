using Hazrel;

namespace Moravell.Desktop.Tests;

/// <summary>The gallery's blur pages on real OpenGL, under the gallery's camera, set up as their script does.</summary>
public sealed class BlurPageTests : IDisposable
{
    private const double Frame = 0.25;

    private readonly GlEngine gl = new(1280, 720);
    private readonly string packed = Path.Combine(Repository.Root, "artifacts", "test-blur-gallery");

    public BlurPageTests()
    {
        ChildProcess.Run(Executables.Dev, ["pack", Path.Combine(Repository.Root, "content"), "--out", packed]);
        var resources = $"package/{Resources.BundleName}{AssetBundle.Ending}";
        File.Copy(Path.Combine(packed, resources), gl.Engine.Folder[resources], overwrite: true);
    }

    public void Dispose() => gl.Dispose();

    [Fact]
    public void ThePaneIsFrostedWhileThePageAroundItStaysSharpUntilTheBlurIsFrozen()
    {
        var camera = OpenPage("Blur");
        var blur = camera.SceneObject.AddComponent<Hazrel.Hazrel>();
        (blur.renderMode, blur.kernelSize, blur.captureOneFrame) = (RenderMode.UI, BlurKernelSize.Medium, false);
        blur.iterations = 2;
        blur.blurMaterial = Resources.Load<Material>("materials/hazrel-blur");
        blur.UIMaterial = Resources.Load<Material>("materials/hazrel-frosted");

        gl.Engine.Step(8, Frame);
        var picture = gl.Draw();

        // Rows across the bars, between the pane's button and its foot, and below the pane.
        Assert.InRange(Steepest(picture, 505), 0, 24);
        Assert.InRange(Steepest(picture, 600), 50, 255);

        // Frozen, the whole screen shows the blurred picture.
        blur.captureOneFrame = true;
        gl.Draw();
        var frozen = gl.Draw();
        Assert.InRange(Steepest(frozen, 600), 0, 24);
        Assert.Empty(gl.Engine.TakeErrors());
    }

    [Fact]
    public void TheRadialPageSmearsItsLightsOutwards()
    {
        var camera = OpenPage("RadialBlur");
        var filter = camera.SceneObject.AddComponent<RadialBlurFilter>();
        (filter.Material, filter.Strength) = (Resources.Load<Material>("materials/radial-blur"), 0.25f);

        gl.Engine.Step(8, Frame);
        var smeared = gl.Draw();
        filter.Enabled = false;
        var sharp = gl.Draw();

        // The lights circle 2 units out, and reach half a unit from there.
        Assert.InRange(LitBeyond(sharp, 2.55f), 0, 100);
        Assert.InRange(LitBeyond(smeared, 2.55f), 1000, int.MaxValue);
        Assert.Empty(gl.Engine.TakeErrors());
    }

    /// <summary>
    /// How many pixels within a unit beyond that distance from the middle are clearly above the night, above the
    /// caption.
    /// </summary>
    private static int LitBeyond(Screenshot picture, float units)
    {
        var lit = 0;
        for (var y = 0; y < 520; y++)
        {
            for (var x = 0; x < 1280; x++)
            {
                var distance = MathF.Sqrt((x - 640) * (x - 640) + (y - 360) * (y - 360)) / 100;
                var pixel = picture[x, y];
                if (distance > units && distance < units + 1 && pixel.R + pixel.G + pixel.B > 0x12 + 0x14 + 0x2B + 60)
                    lit++;
            }
        }

        return lit;
    }

    /// <summary>The largest change in red from one pixel to the next along a row, under the pane's width.</summary>
    private static int Steepest(Screenshot picture, int y) =>
        Enumerable.Range(420, 440).Max(x => Math.Abs(picture[x + 1, y].R - picture[x, y].R));

    /// <summary>Puts the page under a camera like the gallery's: 100 pixels to a unit, on the night's colour.</summary>
    private Camera OpenPage(string name)
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight, camera.Transform.Position) = (true, 3.6f, new Vector3(0, 0, -10));
        camera.BackgroundColor = new Color(0x12 / 255f, 0x14 / 255f, 0x2B / 255f);
        AssetBundle.LoadFromFile(Package("effects"));
        Template.Copy(AssetBundle.LoadFromFile(Package("gallery"))!.LoadAsset<SceneObject>(name)!);
        return camera;
    }

    private string Package(string bundle) => Path.Combine(packed, "package", "assets", $"{bundle}{AssetBundle.Ending}");
}
