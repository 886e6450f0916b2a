/*
 * Runs the components that write to materials and checks which material they change: the one
 * shared between renderers or the renderer's own. Meshes from NewMesh start on the same shared
 * material, so a change to it is seen by all its users, while one made through mesh.Material stays
 * with that mesh. The glow tests build their subject with Pulse and sample it with Alphas, which
 * also moves the engine on. The others step the engine themselves and read queues, matrices or
 * offsets.
 */
namespace Moravell.Tests;

public sealed class GlowAndQueueTests : IDisposable
{
    private const double Frame = 0.25;

    private static readonly Color Gold = new(0.96f, 0.76f, 0.36f, 0.2f);

    private readonly HeadlessEngine engine = new();
    private readonly Material shared = new(Shader.Default) { Name = "Shared" };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AGlowFadesInHoldsFadesOutAndEndsLitKeepingItsColour()
    {
        var (mesh, _) = Pulse(1, 1, 1);

        var alphas = Alphas(mesh, frames: 16);

        // Each fade eases out, as tweens do unless told otherwise, and the hold fills the second between them.
        float[] fading = [0.4375f, 0.75f, 0.9375f, 1];
        // The rise follows 1 - (1 - t)², so a quarter of the way gives 1 - 0.75² = 0.4375. The 16
        // readings are 4 rising, 3 held, 4 falling to 0 and 5 lit again.
        Assert.Equal([.. fading, 1, 1, 1, .. fading.Select(alpha => 1 - alpha), 1, 1, 1, 1, 1], alphas);
        Assert.Equal(Gold with { A = 1 }, mesh.Material.GetColor("_GlowColor"));
        Assert.Equal(Gold, shared.GetColor("_GlowColor"));
    }

    [Fact]
    public void AGlowDisabledDuringItsHoldStaysLitAndStartsAgainFromDark()
    {
        var (mesh, pulse) = Pulse(1, 2, 1);
        // Six frames reach 1.5 s, inside the hold that lasts from 1 s to 3 s.
        engine.Step(6, Frame);
        pulse.Enabled = false;

        // These 3 s would take in the whole fade out if the pulse still ran while disabled.
        Assert.All(Alphas(mesh, frames: 12), alpha => Assert.Equal(1, alpha));

        pulse.Enabled = true;
        Assert.InRange(Alphas(mesh, frames: 1)[0], 0, 0.5f);
    }

    [Fact]
    public void ARotationTurnsTheSharedMaterialAboutItsCentreByTheGameClock()
    {
        var (first, second) = (NewMesh("First"), NewMesh("Second"));
        first.SceneObject.AddComponent<RotateUV>();
        second.SceneObject.AddComponent<RotateUV>();
        engine.Step(36, Frame);

        Assert.Equal(9, VelmorEngine.Time.Now);
        Assert.Same(shared, first.SharedMaterial);
        // A quarter turn about (0.5, 0.5) takes (1, 0.5) to (0.5, 1). Two components drive this
        // one material, so if each added its own turn the result would be twice as far.
        var turned = Vector2.Transform(new Vector2(1, 0.5f), shared.GetMatrix("_Rotation"));
        Assert.Equal(0.5f, turned.X, 0.0001f);
        Assert.Equal(1, turned.Y, 0.0001f);
    }

    [Fact]
    public void QueuesGoToTheImagesSharedMaterialAndTheRenderersOwnOne()
    {
        var canvas = CanvasKit.NewCanvas();
        var (image, other) = (canvas.AddImage("Veil"), canvas.AddImage("Other"));
        (image.Material, other.Material, shared.RenderQueue) = (shared, shared, 2000);
        image.SceneObject.AddComponent<RenderUpdater>();
        var mesh = NewMesh("Mesh");
        var edit = mesh.SceneObject.AddComponent<RendererQueueEdit>();
        engine.Step();

        // The other image has no updater of its own, yet reads 3000 because it uses the same
        // material. The mesh began on that material too, but its 2200 is on its own one.
        Assert.Equal((3000, 2200), (other.Material.RenderQueue, mesh.Material.RenderQueue));

        edit.RenderQueue = 2450;
        edit.SetRenderer();
        Assert.Equal((3000, 2450), (shared.RenderQueue, mesh.Material.RenderQueue));
    }

    [Fact]
    public void TheComponentsThatNoPageOfTheGalleryShowsLoadFromATemplate()
    {
        engine.AddResources(("fx/Queued.template.json", """
            {
              "MeshRenderer": {},
              "UVSpriteOffset": { "UseX": true, "StartOffsetX": 0.2, "EndOffsetX": 0.6, "SpeedX": 0.4 },
              "RendererQueueEdit": { "RenderQueue": 2450 },
              "/Canvas": { "Canvas": {}, "/Veil": { "Image": {}, "RenderUpdater": {} } }
            }
            """));

        var queued = Template.Copy(Resources.Load<SceneObject>("fx/Queued")!);
        engine.Step(8, Frame);

        Assert.Empty(engine.TakeErrors());
        var material = queued.GetComponent<MeshRenderer>()!.Material;
        Assert.Equal(2450, material.RenderQueue);
        // At 0.4 a second the offset moves 0.1 a frame, so from 0.2 the values below the end are
        // 0.2, 0.3, 0.4 and 0.5.
        Assert.Equal(0.5f, material.GetTextureOffset(Material.MainTextureName).X, 0.0001f); // the last short of 0.6

        queued.Destroy();
        // The frame after the destruction brings out errors from components that would still reach
        // for the destroyed objects.
        engine.Step();
        Assert.Empty(engine.TakeErrors());
    }

    private (MeshRenderer Mesh, UVSpriteGlowAlpha Pulse) Pulse(float time1, float time2, float time3)
    {
        shared.SetColor("_GlowColor", Gold);
        var mesh = NewMesh("Glowing");
        engine.Step(1, Frame);
        // The object is inactive while the three times are set, so the pulse is first enabled with
        // all of them in place.
        mesh.SceneObject.SetActive(false);
        var pulse = mesh.SceneObject.AddComponent<UVSpriteGlowAlpha>();
        (pulse.time1, pulse.time2, pulse.time3) = (time1, time2, time3);
        mesh.SceneObject.SetActive(true);
        return (mesh, pulse);
    }

    /// <summary>The alpha of the glow after each of so many frames.</summary>
    private float[] Alphas(MeshRenderer mesh, int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        // The spread runs these steps at once and in order, so a call moves the clock on by a
        // quarter second for each reading, and successive calls continue from one another.
        engine.Step(1, Frame);
        return mesh.Material.GetColor("_GlowColor").A;
    })];

    private MeshRenderer NewMesh(string name)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        return renderer;
    }
}
