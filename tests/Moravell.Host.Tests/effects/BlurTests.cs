/*
 * Tests the screen blur by the copies it makes on the graphics card and not by pixels. CopyLog
 * wraps the engine's card, notes each draw with its source, target, pass and radius, and turns the
 * notes into short strings such as "1:1 2:1>held" that the tests compare. The log keeps the last
 * drawn frame only, so a test steps the engine first and then reads it. Many tests also check
 * RenderTexture.TemporaryCount, to show that borrowed textures are given back or held on purpose.
 */
using Hazrel;
using VelmorEngine.UI;

namespace Moravell.Tests;

/// <summary>A camera over the 1280 x 720 screen with a blur, and every copy on the card noted as it is made.</summary>
public sealed class BlurTests : IDisposable
{
    /// <summary>
    /// Must exist before the engine, whose graphics are wrapped with it in the constructor.
    /// </summary>
    private readonly CopyLog copies = new();
    private readonly ScriptedEngine engine;
    private readonly Material blur, frosted;
    private readonly Camera camera;

    public BlurTests()
    {
        engine = new ScriptedEngine(platform => platform with { Graphics = copies.Over(platform.Graphics) });
        blur = new Material(ReadShader("hazrel-blur")) { Name = "Blur" };
        frosted = new Material(ReadShader("hazrel-frosted")) { Name = "Frosted" };
        camera = new SceneObject("Camera").AddComponent<Camera>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The kernel picks a pair of passes: 1 and 2, 3 and 4, or 5 and 6, and an unknown value falls
    /// back to the first. The radius is the interpolation times the iteration, counted from one:
    /// Medium with 0.5 gives 0.5 and then 1.
    /// </summary>
    public static TheoryData<BlurKernelSize, int, float, string> Kernels => new()
    {
        { BlurKernelSize.Small, 3, 1, "1:1 2:1 1:2 2:2 1:3 2:3>held" },
        { BlurKernelSize.Medium, 2, 0.5f, "3:0.5 4:0.5 3:1 4:1>held" },
        { BlurKernelSize.Big, 1, 2, "5:2 6:2>held" },
        { (BlurKernelSize)7, 1, 1, "1:1 2:1>held" },
    };

    [Theory]
    [MemberData(nameof(Kernels))]
    public void EachIterationRunsTheKernelsTwoPassesWithAWiderRadiusAndTheResultIsStretchedOverTheScreen(
        BlurKernelSize kernel, int iterations, float interpolation, string expected)
    {
        var hazrel = AddHazrel(RenderMode.Screen, capture: false);
        (hazrel.kernelSize, hazrel.iterations, hazrel.interpolation) = (kernel, iterations, interpolation);

        engine.Step();

        // The first copy of a frame shrinks the picture, so its target is the reduced texture that
        // the passes work on.
        var reduced = copies.Frame[0].Target!;
        Assert.Equal(expected, copies.Blurs(blur, reduced));
        Assert.Equal("held>screen", copies.Describe(copies.Frame[^1], reduced));
        // Each iteration goes from the reduced texture to a temporary one and back. Three
        // iterations give "reduced temp reduced temp reduced", as the last does not discard the
        // temporary one.
        var discards = Enumerable.Range(0, iterations).Select(i => i < iterations - 1 ? "reduced temp" : "reduced");
        Assert.Equal(string.Join(' ', discards), string.Join(' ', copies.Discards.Select(texture =>
            texture == reduced ? "reduced" : "temp")));
        Assert.Equal(0, RenderTexture.TemporaryCount);
    }

    /// <summary>
    /// Each step halves both sides: a downsample of 2 divides 1280 x 720 by four, which gives 320 x
    /// 180, and 0 keeps the full size.
    /// </summary>
    [Theory]
    [InlineData(1, 640, 360)]
    [InlineData(2, 320, 180)]
    [InlineData(0, 1280, 720)]
    public void ThePictureIsReducedByTwoToTheDownsampleOnEachSide(int downsample, int width, int height)
    {
        AddHazrel(RenderMode.Screen, capture: false).downsample = downsample;

        engine.Step();

        var reduced = copies.Frame[0].Target!;
        Assert.Equal((width, height), (reduced.Width, reduced.Height));
        // Gamma correction is on unless a test turns it off, and it is passed to the shaders as a
        // global keyword.
        Assert.True(Shader.IsKeywordEnabled(HazrelBase.GammaKeyword));
    }

    [Fact]
    public void ACaptureInScreenModeBlursOnceAndThenShowsTheBlurredPictureUntilEnabledAgain()
    {
        var hazrel = AddHazrel(RenderMode.Screen, capture: true);
        hazrel.gammaCorrection = false;

        engine.Step();
        var held = hazrel.rt!;
        Assert.True(hazrel.captureFlag);
        Assert.Equal("1:1 2:1>held", copies.Blurs(blur, held));
        Assert.Equal("held>screen", copies.Describe(copies.Frame[^1], held));
        Assert.False(Shader.IsKeywordEnabled(HazrelBase.GammaKeyword));

        // Of the three frames the log holds the last, whose single copy shows that nothing was
        // blurred again.
        engine.Step(3);
        Assert.Equal(["held>screen"], copies.Frame.Select(copy => copies.Describe(copy, held)));
        // The held picture is the one texture still on loan.
        Assert.Equal(1, RenderTexture.TemporaryCount);

        // Disabling gives the held texture back at once, without waiting for a frame. Enabling
        // then captures anew, with the two passes of one iteration.
        hazrel.Enabled = false;
        Assert.Equal((0, null), (RenderTexture.TemporaryCount, hazrel.rt));
        hazrel.Enabled = true;
        engine.Step();
        Assert.Equal(2, copies.Frame.Count(copy => copy.Material == blur));
        // Logged once when the component was added and once when it was enabled again.
        Assert.Equal(2, engine.LogLines.Count(line => line == "Hazrel OnEnable"));
    }

    [Fact]
    public void ACaptureInUIModeShowsTheSharpPictureOnceAndFeedsTheUIThenShowsTheBlur()
    {
        var hazrel = AddHazrel(RenderMode.UI, capture: true);

        engine.Step();
        var held = hazrel.rt!;
        Assert.Same(held, frosted.GetTexture(HazrelBase.Uniforms._BackgroundTexture));
        // During the capturing frame the screen still gets the sharp picture, while the blurred
        // one goes to the UI's material.
        Assert.Equal("picture>screen", copies.Describe(copies.Frame[^1], held));

        engine.Step();
        Assert.Equal(["held>screen"], copies.Frame.Select(copy => copies.Describe(copy, held)));
    }

    [Fact]
    public void OnlyUIFeedsTheMaterialEveryFrameAndLeavesTheScreenAlone()
    {
        var hazrel = AddHazrel(RenderMode.OnlyUI, capture: false);

        engine.Step(2);

        Assert.NotNull(frosted.GetTexture(HazrelBase.Uniforms._BackgroundTexture));
        // A null target is the screen.
        Assert.DoesNotContain(copies.Frame, copy => copy.Target is null);
        // The material still refers to the texture after the loan has ended, as the check above
        // shows.
        Assert.Equal(0, RenderTexture.TemporaryCount);
        Assert.False(hazrel.captureFlag);
    }

    [Fact]
    public void TurningTheCaptureOffWhileAPictureIsHeldGivesItBackAndBlursEveryFrame()
    {
        var hazrel = AddHazrel(RenderMode.Screen, capture: true);
        engine.Step(2);
        Assert.Equal(1, RenderTexture.TemporaryCount);

        // Setting the property acts at once: the picture is released and the flag cleared before
        // another frame runs.
        hazrel.captureOneFrame = false;
        Assert.Equal((0, false), (RenderTexture.TemporaryCount, hazrel.captureFlag));
        engine.Step(2);
        // Two passes in the latest frame mean that the blur runs again and is no longer shown from
        // a held picture.
        Assert.Equal(2, copies.Frame.Count(copy => copy.Material == blur));
        Assert.Equal(0, RenderTexture.TemporaryCount);

        // Disabling with nothing held, and again, gives nothing back twice.
        hazrel.Enabled = false;
        hazrel.Enabled = true;
        hazrel.Enabled = false;
        Assert.Equal(0, RenderTexture.TemporaryCount);
    }

    /// <summary>
    /// An empty name leaves both materials in place, so that those cases test the iterations alone.
    /// </summary>
    [Theory]
    [InlineData("blurMaterial", 1)]
    [InlineData("UIMaterial", 1)]
    [InlineData("", 0)]
    [InlineData("", -2)]
    public void WithAMaterialMissingOrNoIterationThePicturePassesThroughUnchanged(string missing, int iterations)
    {
        var hazrel = AddHazrel(RenderMode.Screen, capture: true);
        hazrel.iterations = iterations;
        if (missing == "blurMaterial")
            hazrel.blurMaterial = null;
        if (missing == "UIMaterial")
            hazrel.UIMaterial = null;

        engine.Step(2);

        // With no held texture to name, a source as wide as the screen reads as "picture". Even
        // with a capture asked for, nothing is held.
        Assert.Equal(["picture>screen"], copies.Frame.Select(copy => copies.Describe(copy, null)));
        Assert.Equal((0, false), (RenderTexture.TemporaryCount, hazrel.captureFlag));
    }

    /// <summary>
    /// In Screen mode the second pass lands on the screen directly. UI mode keeps the blur in the
    /// texture and adds pass 0 to show it, and OnlyUI leaves out that last step.
    /// </summary>
    [Theory]
    [InlineData(RenderMode.Screen, "1:1 2:1>screen", false)]
    [InlineData(RenderMode.UI, "1:1 2:1 0:1>screen", true)]
    [InlineData(RenderMode.OnlyUI, "1:1 2:1>drawn", true)]
    public void TheFastBlurHasTheCameraDrawIntoAReducedTextureAndBlursThatAfterwards(
        RenderMode mode, string expected, bool feedsUI)
    {
        var fast = camera.SceneObject.AddComponent<HazrelFast>();
        (fast.renderMode, fast.blurMaterial, fast.UIMaterial, fast.downsample) = (mode, blur, frosted, 2);

        engine.Step();

        // The camera clears its target before drawing, so the first clear reveals the texture that
        // it was given: 1280 x 720 divided by four, with depth because the scene itself is drawn
        // there.
        var drawn = engine.Graphics.Clears[0].Target!;
        Assert.Equal((320, 180, 24), (drawn.Width, drawn.Height, drawn.DepthBits));
        Assert.Equal(expected, copies.Blurs(blur, drawn, "drawn"));
        // Checks both ways: the material must have this texture in the UI modes and must not have
        // it in Screen mode.
        Assert.Equal(feedsUI, frosted.GetTexture(HazrelBase.Uniforms._BackgroundTexture) == drawn);
        // The camera gets its own target, the screen, back once the frame is done.
        Assert.Null(camera.TargetTexture);
        Assert.Equal(0, RenderTexture.TemporaryCount);
    }

    [Fact]
    public void ACameraTemplateSetsTheBlurAndTheRadialFilter()
    {
        engine.AddResources(("Blurred.template.json", """
            {
              "Camera": {},
              "Hazrel.Hazrel": {
                "renderMode": "OnlyUI", "kernelSize": "Big", "captureOneFrame": false, "downsample": 2
              },
              "RadialBlurFilter": { "Strength": 0.3, "Centre": [0.25, 0.75] }
            }
            """));

        var copy = Template.Copy(Resources.Load<SceneObject>("Blurred")!);

        var hazrel = copy.GetComponent<Hazrel.Hazrel>()!;
        Assert.Equal((RenderMode.OnlyUI, BlurKernelSize.Big, false, 2), (hazrel.renderMode, hazrel.kernelSize,
            hazrel.captureOneFrame, hazrel.downsample));
        Assert.Equal(new Vector2(0.25f, 0.75f), copy.GetComponent<RadialBlurFilter>()!.Centre);
        // A field name or value that the template reader could not use would show up as an error
        // here.
        Assert.Empty(engine.TakeErrors());
    }

    [Fact]
    public void ScriptsTuneTheBlurThroughItsModule()
    {
        var hazrel = AddHazrel(RenderMode.Screen, capture: true);
        engine.Set("blur", hazrel);

        // Scripts see the enums as numbers, so 2 and 1 come back as OnlyUI and Medium, and nil
        // clears a material. HazrelFast and captureFlag are public in C# but not shown to scripts.
        engine.Run("""
            assert(blur.renderMode == 0 and blur.kernelSize == 0 and blur.interpolation == 1 and blur.downsample == 1)
            assert(blur.iterations == 1 and blur.gammaCorrection and blur.captureOneFrame)
            assert(blur.blurMaterial.Name == 'Blur' and blur.UIMaterial.Name == 'Frosted')
            blur.renderMode, blur.kernelSize, blur.iterations, blur.captureOneFrame = 2, 1, 4, false
            blur.UIMaterial = nil
            assert(Hazrel.Hazrel ~= nil and Hazrel.HazrelBase ~= nil and Hazrel.HazrelFast == nil)
            assert(blur.captureFlag == nil and tostring(blur):find('Hazrel'))
            """);

        Assert.Equal((RenderMode.OnlyUI, BlurKernelSize.Medium, 4), (hazrel.renderMode, hazrel.kernelSize,
            hazrel.iterations));
        Assert.False(hazrel.captureOneFrame);
        Assert.Null(hazrel.UIMaterial);
    }

    [Fact]
    public void TheGalleryPagesGiveTheCameraTheirFilterAndTakeItAwayAgain()
    {
        // The sample's own files are used, so a change to its page script, materials or shaders is
        // tested too.
        string Content(string path) => File.ReadAllText(Path.Combine(Repository.Root, "content", path));
        engine.AddResources(
            ("materials/hazrel-blur.material.json", Content("resources/materials/hazrel-blur.material.json")),
            ("materials/hazrel-frosted.material.json", Content("resources/materials/hazrel-frosted.material.json")),
            ("shaders/hazrel-blur.shader", Content("resources/shaders/hazrel-blur.shader")),
            ("shaders/hazrel-frosted.shader", Content("resources/shaders/hazrel-frosted.shader")),
            ("materials/radial-blur.material.json", Content("resources/materials/radial-blur.material.json")),
            ("shaders/radial-blur.shader", Content("resources/shaders/radial-blur.shader")));
        var (freeze, label) = NewFreezeButton(engine.Set("page", new SceneObject("Page")));
        engine.Set("camera", camera);
        // The pages' texts come from the sample's table of texts, which here answers with their keys.
        engine.Run("package.preload['Logic.Texts'] = function() return { Get = function(key) return key end } end");
        // The script's first return value is the list of pages, which is then indexed by name.
        engine.Set("pages", engine.Run(Content("lua/Panels/GalleryPages.lua"))[0]);

        engine.Run("named = {} for _, page in ipairs(pages) do named[page.name] = page end");
        // Both pages act on the same camera, so each must add and later remove only its own
        // filter.
        engine.Run("named.Blur.open(page, camera) named.RadialBlur.open(page, camera)");
        engine.Step();
        var hazrel = camera.GetComponent<Hazrel.Hazrel>()!;
        Assert.Equal((RenderMode.UI, false), (hazrel.renderMode, hazrel.captureOneFrame));
        Assert.NotNull(hazrel.UIMaterial!.GetTexture(HazrelBase.Uniforms._BackgroundTexture));

        engine.Click(freeze);
        engine.Step();
        // The click switches the capture on and changes the label, and the step in between is what
        // sets captureFlag.
        Assert.Equal((true, true, "gallery.resume"), (hazrel.captureOneFrame, hazrel.captureFlag, label.Content));
        engine.StepSeconds(1);
        engine.Click(freeze);
        // No step is needed here, because turning the capture off clears the flag at once.
        Assert.Equal((false, false, "gallery.freeze"), (hazrel.captureOneFrame, hazrel.captureFlag, label.Content));
        var radial = camera.GetComponent<RadialBlurFilter>()!;
        Assert.Equal(0.25f, radial.Material!.GetFloat("_Strength"));

        engine.Run("named.Blur.close(nil, camera) named.RadialBlur.close(nil, camera)");
        engine.Step();
        Assert.Null(camera.GetComponent<Hazrel.Hazrel>());
        Assert.Null(camera.GetComponent<RadialBlurFilter>());
        Assert.Equal(0, RenderTexture.TemporaryCount);
    }

    /// <summary>The frosted page's button, where the page's script looks for it, with its label.</summary>
    private static (Qelt.JButton Button, Text Label) NewFreezeButton(SceneObject page)
    {
        // Builds the path Glass/Pane/Freeze/Label under the page. Renaming any of these must go
        // along with the page's script.
        var glass = CanvasKit.NewCanvas();
        glass.SceneObject.Name = "Glass";
        glass.SetParent(page.Transform, keepWorldPose: false);
        var freeze = glass.AddChild("Pane").AddImage("Freeze");
        return (freeze.Add<Qelt.JButton>(), freeze.AddChild("Label").Add<Text>());
    }

    private static Shader ReadShader(string name) =>
        new(File.ReadAllText(Path.Combine(Repository.Root, $"content/resources/shaders/{name}.shader")));

    /// <summary>
    /// The component wakes as it is added, before it has its materials. That is enough, since it
    /// first draws in the step that follows in each test.
    /// </summary>
    private Hazrel.Hazrel AddHazrel(RenderMode mode, bool capture)
    {
        var hazrel = camera.SceneObject.AddComponent<Hazrel.Hazrel>();
        (hazrel.renderMode, hazrel.captureOneFrame, hazrel.blurMaterial, hazrel.UIMaterial) =
            (mode, capture, blur, frosted);
        return hazrel;
    }

    /// <summary>A card that notes each copy with the radius that it was drawn with, and each discard.</summary>
    private sealed class CopyLog
    {
        private readonly List<Copy> copies = [];
        /// <summary>
        /// No frame has this number, so the first draw counts as the start of a new one.
        /// </summary>
        private int lastFrame = -1;

        /// <summary>The copies of the last frame.</summary>
        public IReadOnlyList<Copy> Frame => copies;

        /// <summary>
        /// Emptied together with the copies, at the first draw of a new frame.
        /// </summary>
        public List<RenderTexture> Discards { get; } = [];

        public IGraphics Over(IGraphics card) => new Card(this, card);

        /// <summary>The blur's copies as "pass:radius", with where the last one went.</summary>
        public string Blurs(Material blur, RenderTexture? known = null, string name = "held")
        {
            // Needs at least one copy made with the blur material, or taking the last one throws.
            var blurs = copies.Where(copy => copy.Material == blur).ToList();
            var target = blurs[^1].Target;
            var where = target is null ? "screen" : target == known ? name : "other";
            return $"{string.Join(' ', blurs.Select(copy => $"{copy.Pass}:{copy.Radius}"))}>{where}";
        }

        /// <summary>A copy as "from>to": the camera's picture is "picture", the known texture "held".</summary>
        public string Describe(Copy copy, RenderTexture? held)
        {
            // The order matters: null is the screen, and the held texture is recognised before the
            // width is looked at, since at a downsample of 0 it is as wide as the picture.
            string Name(Texture? texture) => texture is null ? "screen" : texture == held ? "held"
                : texture.Width == Screen.Width ? "picture" : "other";
            return $"{Name(copy.Source)}>{Name(copy.Target)}";
        }

        private void Note(in DrawCall call)
        {
            // The log is emptied by the first draw of a new frame and not at the frame's end, so
            // it can be read between steps. A frame without draws leaves the older notes in place.
            if (Time.FrameCount != lastFrame)
                (lastFrame, _) = (Time.FrameCount, Clear());
            // The radius is read now because the passes share one material, which holds only the
            // latest value by the time a test looks.
            copies.Add(new Copy(call.State.Texture, call.Target, call.State.Material, call.State.Pass,
                call.State.Material.GetFloat(HazrelBase.Uniforms._Radius)));
        }

        /// <summary>
        /// Returns a value only so that it can stand in the tuple above.
        /// </summary>
        private bool Clear()
        {
            copies.Clear();
            Discards.Clear();
            return true;
        }

        /// <summary>
        /// Stands between the engine and the real card. Draws are noted and passed on, and the
        /// other calls but Discard go straight through, so the wrapped card still records its
        /// clears.
        /// </summary>
        private sealed class Card(CopyLog log, IGraphics card) : IGraphics
        {
            public void Upload(Texture2D texture, PixelArea changed) => card.Upload(texture, changed);

            public void Clear(RenderTexture? target, Color color) => card.Clear(target, color);

            public void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
            {
                log.Note(call);
                card.Draw(call, vertices, indices);
            }

            public void ReadScreen(Span<Color32> pixels) => card.ReadScreen(pixels);

            public void Present() => card.Present();

            public void Release(Texture texture) => card.Release(texture);

            public void Release(Shader shader) => card.Release(shader);

            /// <summary>
            /// Goes to the log alone and is not passed on to the wrapped card.
            /// </summary>
            public void Discard(RenderTexture texture) => log.Discards.Add(texture);
        }
    }

    /// <summary>
    /// Material is a shared reference, whereas Radius is the value at the time of the draw.
    /// </summary>
    private sealed record Copy(Texture? Source, RenderTexture? Target, Material Material, int Pass, float Radius);
}
