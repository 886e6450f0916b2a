/*
 * Checks how cameras map points between world and screen, in what order they draw, and which
 * target, colour and material they use. AddSquare names each material after its object, and Drawn
 * reads those names back from the recorded draws, from back to front. Unless a test moves it, the
 * camera stays at the origin looking along positive z, so a larger distance is farther away.
 */
namespace VelmorEngine.Tests;

public sealed class CameraTests : HeadlessEngine
{
    private readonly Camera camera;

    public CameraTests() => camera = new SceneObject().AddComponent<Camera>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenPointsAgreeWithThePictureAndLeadBackToTheWorld(bool isOrthographic)
    {
        camera.IsOrthographic = isOrthographic;
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(1, 2, -9), new Vector3(10, 20, 30));
        var point = new Vector3(3, -1, 2);

        var onScreen = camera.WorldToScreen(point);
        var inClip = Vector4.Transform(point, camera.WorldToClip);
        var ray = camera.RayThrough(onScreen.AsVector2());

        // Clip space runs from -1 to 1, so adding one and scaling by half of 1280 × 720 gives
        // pixels. Dividing by W matters for the perspective case; in the orthographic one W is 1.
        var drawnAt = (inClip.AsVector2() / inClip.W + Vector2.One) * new Vector2(640, 360);
        Assert.Equal(0, Vector2.Distance(drawnAt, onScreen.AsVector2()), 0.01);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(onScreen)), 0.001);
        Assert.Equal(0, Vector3.Distance(point, ray.PointAt(Vector3.Distance(ray.Origin, point))), 0.001);
    }

    /// <summary>
    /// Stronger rules override weaker ones: "queue" is the farthest at 9 yet covers "near" at 2,
    /// because 3001 is a later queue. "older" and "newer" tie on everything, so the one added first
    /// is drawn first.
    /// </summary>
    [Fact]
    public void LayerThenOrderThenQueueThenDistanceDecideWhatIsInFront()
    {
        AddSquare("layer").SortingLayer = 1;
        AddSquare("order").SortingOrder = 5;
        AddSquare("queue", distance: 9).Material.RenderQueue = 3001;
        AddSquare("near", distance: 2);
        AddSquare("older");
        AddSquare("newer");
        AddSquare("off").Enabled = false;

        Step();

        Assert.Equal(["older", "newer", "near", "queue", "order", "layer"], Drawn());
    }

    [Fact]
    public void CamerasDrawByDepthEachItsOwnLayersAndTheScreenIsAlwaysCleared()
    {
        // Mask 2 is the bit of layer 1 and mask 1 that of layer 0, so each camera sees one square.
        // The lower depth draws first, although that camera was added second.
        var first = new SceneObject().AddComponent<Camera>();
        (first.Depth, first.CullingMask, first.TargetTexture) = (-1, 2, new RenderTexture(8, 8));
        (camera.CullingMask, camera.ClearMode, camera.BackgroundColor) = (1, ClearMode.Nothing, Color.White);
        AddSquare("world");
        AddSquare("panel").SceneObject.Layer = 1;

        Step();

        Assert.Equal(["panel", "world"], Drawn());
        Assert.Equal([(first.TargetTexture, Color.Black), (null, Color.Black)], Graphics.Clears);
    }

    [Fact]
    public void ARenderersOwnMaterialIsCopiedOnceAndLeavesTheSharedOneAlone()
    {
        var renderer = AddSquare("shared");
        var shared = renderer.SharedMaterial!;
        shared.SetFloat("_Speed", 2);

        // The copy is made on first use and kept; were each access to make a new one, the offset
        // set here would be lost.
        renderer.Material.SetTextureOffset("_Mask", Vector2.One);

        Assert.Equal(2, renderer.Material.GetFloat("_Speed"));
        Assert.Equal(Vector2.One, renderer.Material.GetTextureOffset("_Mask"));
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_Mask"));
    }

    [Fact]
    public void ACaptureBeforeTheFrameIsDrawnShowsTheSceneAsItIsNow()
    {
        Step();
        // The last frame was drawn with the old background, so the capture has to draw again. The
        // half alpha must not show in the result.
        camera.BackgroundColor = new Color(1, 0, 0, 0.5f);

        Assert.Equal(new Color32(255, 0, 0), Screen.Capture().Pixels[0]);
    }

    private static MeshRenderer AddSquare(string name, float distance = 5)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Default) { Name = name };
        renderer.Transform.Position = new Vector3(0, 0, distance);
        return renderer;
    }

    private IEnumerable<string> Drawn() => Graphics.Draws.Select(draw => draw.Material.Name);
}
