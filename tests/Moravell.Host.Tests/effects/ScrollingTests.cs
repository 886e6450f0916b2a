/*
 * Checks texture scrollers on meshes and images by stepping fixed frames and reading the offsets
 * of their materials. The constructor gives two meshes one material with known offsets, so a test
 * can see both the scroller's movement and whether it leaks to the neighbour. Enable adds a
 * scroller to the first mesh with its settings in place before it starts. The last theory covers
 * components whose object has nothing to draw on.
 */
namespace Moravell.Tests;

/// <summary>Texture scrollers on a mesh whose material another mesh shares, in frames of a quarter second.</summary>
public sealed class ScrollingTests : IDisposable
{
    private const double Frame = 0.25;

    private readonly HeadlessEngine engine = new();
    private readonly Material shared = new(Shader.Default) { Name = "Shared" };
    private readonly MeshRenderer mesh;
    private readonly MeshRenderer neighbour;

    public ScrollingTests()
    {
        // An offset other than zero makes two things visible: that a scroller starts from 0 and
        // not from here, and that it restores this value when disabled.
        foreach (var name in new[] { Material.MainTextureName, "_MaskTex", "_GlowMap" })
            shared.SetTextureOffset(name, new Vector2(0.3f, 0.7f));
        mesh = NewMesh("Mesh");
        neighbour = NewMesh("Neighbour");
        engine.Step(1, Frame);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A speed of 0.5 moves 0.125 in each frame of 0.25 seconds. Four frames give 0.5, and a
    /// scroller that also steps when it is enabled reaches 0.625.
    /// </summary>
    [Theory]
    [InlineData(typeof(UVSprite), Material.MainTextureName, 0.5f)] // waits its delay of 0 until the next frame
    [InlineData(typeof(UVOffsetSprite), Material.MainTextureName, 0.625f)] // takes its first step at once
    [InlineData(typeof(UVSpriteOffset), Material.MainTextureName, 0.5f)]
    [InlineData(typeof(UVSpriteDetail), "_MaskTex", 0.625f)]
    [InlineData(typeof(UVDetialGlow), "_MaskTex", 0.625f)]
    [InlineData(typeof(UVSpriteGlow), "_GlowMap", 0.625f)]
    public void AScrollerMovesItsOwnTextureHoldsTheOtherAxisAtItsStartAndPutsTheOffsetBack(
        Type kind, string texture, float u)
    {
        var scroller = Enable(kind, scroller => (scroller.UseX, scroller.SpeedX) = (true, 0.5f));
        // An end far out of reach keeps this kind from stopping during the test.
        if (scroller is UVSpriteOffset ending)
            ending.EndOffsetX = 100;
        engine.Step(4, Frame);

        Assert.Equal(new Vector2(u, 0), mesh.Material.GetTextureOffset(texture));
        // The neighbour still uses the shared material, so its unchanged offset shows that the
        // mesh scrolls a material of its own.
        Assert.Equal(new Vector2(0.3f, 0.7f), neighbour.SharedMaterial!.GetTextureOffset(texture));
        Assert.Equal(new Vector2(0.3f, 0.7f), scroller.originalTextureOffset);

        scroller.Enabled = false;
        Assert.Equal(new Vector2(0.3f, 0.7f), mesh.Material.GetTextureOffset(texture));
    }

    /// <summary>
    /// At speed 1 a frame adds 0.25. In the first case u goes to 0.25 and then to 0.5, which
    /// reaches the end: the counter keeps 0.5, but that step is not written, so the texture rests
    /// at 0.25. In the last case eight frames run on to -2.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0.5f, 0, 0.25f, 0, 0.5f, 0)] // rests below the end, and v at its start of 0
    [InlineData(true, 1, 0.5f, 1, 0.25f, 0.25f, 0.5f, 0.25f)] // u is tested first within a step
    [InlineData(true, 1, 2, 0.5f, 0.25f, 0.25f, 0.5f, 0.5f)] // v ends it just the same
    [InlineData(false, -1, 0.5f, 0, -2, 0, -2, 0)] // a negative speed never ends
    public void AnEndingScrollerStopsAtTheFirstAxisToReachItsEnd(
        bool useY, float speedX, float endX, float endY, float restingU, float restingV, float u, float v)
    {
        var scroller = (UVSpriteOffset)Enable(typeof(UVSpriteOffset), scroller =>
        {
            var ending = (UVSpriteOffset)scroller;
            (ending.UseX, ending.UseY, ending.SpeedX) = (true, useY, speedX);
            (ending.EndOffsetX, ending.EndOffsetY) = (endX, endY);
        });

        engine.Step(8, Frame);

        Assert.Equal(new Vector2(restingU, restingV), mesh.Material.GetTextureOffset(Material.MainTextureName));
        Assert.Equal((u, v), (scroller.OffsetX, scroller.OffsetY));
    }

    [Fact]
    public void ADelayedScrollerLeavesTheTextureAloneUntilItsWaitIsOver()
    {
        var scroller = (UVSprite)Enable(typeof(UVSprite), scroller =>
            (scroller.UseY, ((UVSprite)scroller).delay) = (true, 2));
        // Seven frames are 1.75 seconds, just short of the delay of 2.
        engine.Step(7, Frame);
        Assert.Equal(new Vector2(0.3f, 0.7f), mesh.Material.GetTextureOffset(Material.MainTextureName));
        scroller.Enabled = false;
        // These four frames carry the clock past the original 2 seconds, so a wait that outlived
        // the disabling would show itself here.
        engine.Step(4, Frame);
        Assert.Equal(new Vector2(0.3f, 0.7f), mesh.Material.GetTextureOffset(Material.MainTextureName));

        scroller.Enabled = true;
        // Enabling starts the wait from zero again, so another 1.75 seconds must pass without
        // movement.
        engine.Step(7, Frame);
        Assert.Equal(new Vector2(0.3f, 0.7f), mesh.Material.GetTextureOffset(Material.MainTextureName));
        engine.Step(2, Frame);
        var offset = mesh.Material.GetTextureOffset(Material.MainTextureName);
        Assert.Equal((0, scroller.OffsetY), (offset.X, offset.Y));
        // The wait may end in either of the last two frames, so the range accepts one or two steps
        // of 0.25.
        Assert.InRange(offset.Y, 0.25f, 0.5f);
    }

    [Fact]
    public void AScrollerOnAnImageMovesACopyOfTheImagesMaterial()
    {
        var canvas = CanvasKit.NewCanvas();
        var (image, other) = (canvas.AddImage("Band"), canvas.AddImage("Other"));
        (image.Material, other.Material) = (shared, shared);
        image.SceneObject.SetActive(false);
        image.SceneObject.AddComponent<UVSpriteDetail>().UseX = true;
        image.SceneObject.SetActive(true);
        engine.Step(2, Frame);

        Assert.NotSame(shared, image.Material);
        // This scroller steps once when enabled and once in each of the two frames, so three steps
        // of 0.25 give 0.75.
        Assert.Equal(new Vector2(0.75f, 0), image.Material.GetTextureOffset("_MaskTex"));
        Assert.Equal(new Vector2(0.3f, 0.7f), other.Material.GetTextureOffset("_MaskTex"));
    }

    [Theory]
    [InlineData(typeof(UVSprite), "Renderer or Image")]
    [InlineData(typeof(UVSpriteGlow), "Renderer or Image")]
    [InlineData(typeof(UVSpriteGlowAlpha), "Renderer or Image")]
    [InlineData(typeof(RotateUV), "Renderer or Image with a material")]
    [InlineData(typeof(RenderUpdater), "Image")]
    [InlineData(typeof(RendererQueueEdit), "Renderer")]
    public void AComponentWithNothingToDrawNamesItsObjectOnce(Type kind, string lack)
    {
        var bare = new SceneObject("Bare");
        var component = (Behaviour)bare.AddComponent(kind);
        // Scrolling and pulsing are given real settings, so these components have work to attempt
        // in each frame.
        if (component is OffsetScroller scroller)
            scroller.UseX = true;
        if (component is UVSpriteGlowAlpha pulse)
            (pulse.time1, pulse.time2, pulse.time3) = (0.5f, 0.5f, 0.5f);
        engine.Step(8, Frame);
        // Disabling normally puts the texture back, so it is one more occasion on which the
        // missing target must not be reported again.
        component.Enabled = false;

        Assert.Equal([$"Bare: {kind.Name} has no {lack}."], engine.TakeErrors());
    }

    /// <summary>
    /// Deactivates the mesh while the scroller is added and set, because some kinds take their
    /// first step as soon as they are enabled.
    /// </summary>
    private OffsetScroller Enable(Type kind, Action<OffsetScroller> set)
    {
        mesh.SceneObject.SetActive(false);
        var scroller = (OffsetScroller)mesh.SceneObject.AddComponent(kind);
        set(scroller);
        mesh.SceneObject.SetActive(true);
        return scroller;
    }

    private MeshRenderer NewMesh(string name)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        return renderer;
    }
}
