/*
 * Checks skeletons from their files to the vertices drawn, once as a scene component and once on a
 * canvas, and the fault reported for a broken file. The constructor registers the fixture's files
 * and a "Hero" template as resources, which the drawing tests load before they step the engine and
 * look at what its graphics received. The bundle check needs no frame.
 */
using Velmor.Skeletons.Components;

namespace Velmor.Services.Tests;

public sealed class SkeletonDrawingTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public SkeletonDrawingTests() => engine.AddResources(
        [.. SkeletonFixture.Files(), ("Hero.template.json", """
            { "SkeletonAnimation": { "SkeletonDataAsset": "hero", "AnimationName": "wave", "Loop": true } }
            """)]);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ASceneSkeletonIsPlacedFromATemplateAndDrawsItsSlotsInOneCall()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        (camera.IsOrthographic, camera.HalfHeight, camera.Transform.Position) = (true, 360, new Vector3(0, 0, -10));
        var hero = Template.Copy(Resources.Load<SceneObject>("Hero")).GetComponent<SkeletonAnimation>()!;
        hero.Transform.Position = new Vector3(100, 0, 0);
        List<int> counts = [];
        hero.VerticesBuilt += buffers => counts.Add(buffers.Vertices.Count);

        engine.Step(15);

        var draw = Assert.Single(engine.Graphics.Draws);
        Assert.Same(hero.SkeletonDataAsset!.Atlases[0].Texture, draw.Texture);
        // Two slots of one quad each, at 4 vertices and 6 indices, share the atlas texture and so
        // fit one draw.
        Assert.Equal((8, 12), (draw.Vertices.Count, draw.Indices.Count));
        Assert.All(counts, count => Assert.Equal(8, count));

        // The body's region is the atlas's bottom left corner, 4 x 8 around the root.
        Assert.Equal(new Vector2(98, -4), draw.Vertices[0].Position.AsVector2());
        // The body's far corner: 4 and 8 pixels of a 16 pixel texture.
        Assert.Equal(new Vector2(0.25f, 0.5f), draw.Vertices[2].Uv);
        Assert.Equal("wave", hero.AnimationName);
        // 15 frames of 1/60 s make 0.25 s, a quarter of the way to 90 degrees. The tolerance is
        // less than the 1.5 degrees of a single frame.
        Assert.Equal(22.5, hero.Skeleton!.FindBone("arm")!.Rotation, 0.5);
    }

    [Fact]
    public void ACanvasSkeletonDrawsOnItsCanvasAndFollowsItsAnimation()
    {
        var graphic = CanvasKit.NewCanvas().AddChild("Hero", 0, 0).Add<SkeletonGraphic>();
        (graphic.StartingAnimation, graphic.StartingLoop) = ("wave", true);
        graphic.SkeletonDataAsset = Resources.Load<SkeletonDataAsset>("hero");
        graphic.Initialize(false);

        engine.Step(1);
        var before = engine.Graphics.Vertices.Select(vertex => vertex.Position).ToArray();
        engine.Step(30);
        var after = engine.Graphics.Vertices.Select(vertex => vertex.Position).ToArray();

        Assert.Equal(8, after.Length);
        Assert.Equal(new Vector3(638, 356, 0), after[0]); // the screen's centre, less half the body
        // The first four vertices are the body on the root, which wave does not move; the last
        // four are the hand, carried by the turning arm.
        Assert.Equal(before[..4], after[..4]);
        Assert.NotEqual(before[4..], after[4..]);
    }

    [Fact]
    public void ABrokenSkeletonFileIsAFaultThatNamesTheFile()
    {
        // This text occurs once in the fixture, in the body slot, so only that slot loses its
        // bone.
        var broken = SkeletonFixture.Json.Replace("\"Bone\": \"root\"", "\"Bone\": \"leg\"", StringComparison.Ordinal);
        var bundle = InlineContent.Bundle("heroes", SkeletonFixture.Files(broken));

        var check = BundleCheck.Run([bundle]);

        Assert.Equal(["heroes/hero.skeleton.json: Slots/body: there is no bone \"leg\""], check.Faults);
    }
}
