namespace Moravell.Desktop.Tests;

/// <summary>
/// The sample's pages of scene helpers, from the packed bundles, under a camera like the gallery's, in a real window
/// that xdotool clicks. GUI points and the screenshot's pixels both count from the window's top left.
/// </summary>
public sealed class HelperPagesTests : IDisposable
{
    private static readonly Lazy<string> Packed = new(Pack);

    private readonly GlEngine gl = new(1280, 720, platform => platform with { Assemblies = GameAssemblies.All });
    private readonly string window;
    private readonly AssetBundle gallery;

    public HelperPagesTests()
    {
        var resources = Path.Combine(Packed.Value, "package", "resources.vasset");
        File.Copy(resources, gl.Engine.Folder["package/resources.vasset"]);

        // The buttons' click is a sound of its own bundle, which the sound player finds in the package.
        File.Copy(BundlePath("sound_se_click"), gl.Engine.Folder["package/assets/sound_se_click.vasset"]);
        foreach (var bundle in new[] { "effects", "portraits" })
            AssetBundle.LoadFromFile(BundlePath(bundle));
        gallery = AssetBundle.LoadFromFile(BundlePath("gallery"))!;

        var camera = new SceneObject("Camera") { Tag = "Main" }.AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight) = (true, 3.6f);
        camera.BackgroundColor = new Color(0.07f, 0.08f, 0.17f);
        camera.Transform.Position = new Vector3(0, 0, -10);
        window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Test$");
    }

    public void Dispose() => gl.Dispose();

    [Fact]
    public void TheReplayPanelAnswersRealClicksOnItsToggleButtonAndSlider()
    {
        var page = Open("Replay");
        var panel = page.GetComponent<FXplay_control>()!;
        var rune = page.Transform.Find("Effect/Rune")!.SceneObject;
        var panelArea = new Rect(5, 665, 100, 50);
        var before = gl.Draw();
        Assert.True(panel.isloop);

        Xdotool("mousemove", "--window", window, "200", "690", "click", "1");
        gl.Engine.StepUntil(() => !panel.isloop);

        gl.Engine.StepUntil(() => rune.IsActive);
        Xdotool("mousemove", "--window", window, "55", "690", "click", "1");
        gl.Engine.StepUntil(() => !rune.IsActive);
        Assert.False(panel.isloop);

        // Dragged from the slider's start to the middle of its travel: half a turn.
        Xdotool("mousemove", "--window", window, "302", "710", "mousedown", "1");
        Xdotool("mousemove", "--window", window, "400", "710", "mouseup", "1");
        gl.Engine.StepUntil(() => Math.Abs(panel.rotate1 - 180) < 1);
        gl.Engine.StepUntil(() => Math.Abs(Math.Abs(page.Transform.Find("Effect")!.EulerAngles.Y) - 180) < 1.5);

        // The button is drawn over the page, its label in white letters.
        var after = gl.Draw();
        Assert.True(before.PixelsIn(panelArea).Count(IsLight) > 30);
        Assert.True(after.Count(new Rect(300, 680, 120, 24), "#FFFFFF", 40) > 30);
    }

    [Fact]
    public void ThePortraitsSidesFadeByTypeAndTheValeSlidesWithThePointer()
    {
        var page = Open("Helpers");
        var near = page.Transform.Find("Vale/Near")!;
        Xdotool("mousemove", "--window", window, "640", "360");
        gl.Engine.StepUntil(() => Math.Abs(near.LocalPosition.X) < 0.01f);
        var whole = gl.Draw();

        Xdotool("mousemove", "--window", window, "956", "532", "click", "1");
        gl.Engine.StepUntil(() => near.LocalPosition.X > 0.1f);
        var faded = gl.Draw();

        // Left of 0.4 across the picture the card shows through; its right side is untouched.
        var (left, right) = (new Rect(920, 250, 40, 100), new Rect(1100, 250, 40, 100));
        Assert.True(Brightness(faded, left) < Brightness(whole, left) * 0.6);
        Assert.Equal(Brightness(whole, right), Brightness(faded, right), 2.0);
    }

    private SceneObject Open(string name)
    {
        var page = Template.Copy(gallery.LoadAsset<SceneObject>(name)!);
        gl.Engine.Step(3);
        Assert.Empty(gl.Engine.TakeErrors());
        return page;
    }

    private static string BundlePath(string name) => Path.Combine(Packed.Value, "package", "assets", $"{name}.vasset");

    private string Xdotool(params string[] arguments) => ChildProcess.Run("xdotool", arguments, gl.Display.Variable);

    private static bool IsLight(Color32 pixel) => pixel.R + pixel.G + pixel.B > 3 * 60;

    private static double Brightness(Screenshot picture, Rect area) =>
        picture.PixelsIn(area).Average(pixel => (pixel.R + pixel.G + pixel.B) / 3.0);

    private static string Pack()
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "helper-pages");
        ChildProcess.Run(Executables.Dev, ["pack", Path.Combine(Repository.Root, "content"), "--out", folder]);
        return folder;
    }
}
