/*
 * Measures what a blur adds to a frame, in time and in allocated bytes, with real GL drawing in a
 * window on a virtual display. Measure builds one scene and three cameras, and its local Frame
 * turns on one camera and steps the engine. The display must be the default before the window
 * opens, and the engine must exist before the scene is built. Measure is an iterator, so all of
 * these live until the caller has taken the last figure.
 */
using Moravell.Desktop;

namespace Moravell.Bench;

/// <summary>
/// A background and 300 sprites seen by three cameras of which one runs at a time: a plain one, one with a live
/// half-size blur, and one whose blur captured its first frame. The frames take turns, so drift hits them alike.
/// </summary>
internal sealed class BlurSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay();
        display.MakeDefault();
        using var window = new SdlWindow("Bench", 1280, 720);
        var graphics = new GlGraphics(window);
        using var engine = new HeadlessEngine(platform => platform with { Window = window, Graphics = graphics });
        BuildScene();
        var plain = NewCamera();
        var live = NewCamera(capture: false);
        var captured = NewCamera(capture: true);

        // Every camera is set each time, so exactly one is on whichever ran before.
        void Frame(Camera shown)
        {
            foreach (var camera in new[] { plain, live, captured })
                camera.Enabled = camera == shown;
            engine.Step();
        }

        // The capturing frame runs before any timing, so its one-time cost stays out of the ratio.
        // The check stops the suite if the third camera has captured nothing.
        Frame(captured);
        if (!captured.GetComponent<Hazrel.Hazrel>()!.captureFlag)
            throw new InvalidOperationException("The blur did not capture its frame.");

        yield return Figure.AtMost(
            2.5, "a frame with a live half-size blur, against the plain frame",
            Timing.Ratio(() => Frame(live), () => Frame(plain), rounds: 201));
        yield return Figure.AtMost(
            1.5, "a frame with a captured blur, against the plain frame",
            Timing.Ratio(() => Frame(captured), () => Frame(plain), rounds: 201));

        // Textures that came anew each frame, rather than from the pool, would show here.
        yield return Figure.AtMost(
            0, "bytes that a frame with a live blur allocates", Timing.AllocatedBytes(() => Frame(live)));
    }

    private static void BuildScene()
    {
        Place(Picture(1280, 720, 0), Vector3.Zero);
        var small = Picture(64, 64, 7);
        // The sprites form 20 columns and 15 rows, from (-6.1, -3.4) for index 0 to (6.06, 3.32)
        // for index 299. Rows lie 0.48 apart and a sprite is 0.64 high, so neighbouring rows
        // overlap and blend.
        for (var index = 0; index < 300; index++)
            Place(small, new Vector3(index % 20 * 0.64f - 6.1f, index / 20 * 0.48f - 3.4f, 0));
    }

    private static void Place(Texture2D texture, Vector3 position)
    {
        var renderer = new SceneObject().AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.Transform.Position) = (new Sprite(texture, pixelsPerUnit: 100), position);
    }

    /// <summary>
    /// Null gives no blur, false a live one and true one that captures a frame. A half height of
    /// 3.6 shows 7.2 units, which at 100 pixels per unit is the background's 720 pixels.
    /// </summary>
    private static Camera NewCamera(bool? capture = null)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight, camera.Transform.Position) = (true, 3.6f, new Vector3(0, 0, -10));
        if (capture is { } captures)
        {
            var blur = camera.SceneObject.AddComponent<Hazrel.Hazrel>();
            (blur.captureOneFrame, blur.blurMaterial, blur.UIMaterial) = (captures, Load("blur"), Load("frosted"));
        }

        return camera;
    }

    private static Material Load(string name) => new(new Shader(File.ReadAllText(
        Path.Combine(Repository.Root, $"content/resources/shaders/hazrel-{name}.shader"))));

    private static Texture2D Picture(int width, int height, int seed)
    {
        var texture = new Texture2D(width, height);
        var pixels = texture.EditPixels();
        // The casts keep the low byte: with seed 7, index 37 gives 259, stored as 3. Seed 0 leaves
        // red at 0 throughout.
        for (var index = 0; index < pixels.Length; index++)
            pixels[index] = new Color32((byte)(index * seed), (byte)(index / width), 128);
        return texture;
    }
}
