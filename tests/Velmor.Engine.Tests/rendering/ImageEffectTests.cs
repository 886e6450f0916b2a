/*
 * Checks how a camera passes its picture through image effects, how listeners may redirect it, and
 * how render textures are pooled. With effects enabled the camera draws into a borrowed texture,
 * each effect copies its source to its destination, and the last one writes to the camera's own
 * target, null being the screen. Tinting and Redirecting keep what they were handed, so the tests
 * can compare textures after the frame has given them back.
 */
namespace VelmorEngine.Tests;

public sealed class ImageEffectTests : HeadlessEngine
{
    private readonly Camera camera;

    public ImageEffectTests() => camera = new SceneObject("Camera").AddComponent<Camera>();

    [Fact]
    public void ACameraWithoutEffectsDrawsStraightOnItsTargetAndBorrowsNothing()
    {
        var live = Texture.LiveCount;
        Step(3);

        Assert.Equal(live, Texture.LiveCount);
        // Three frames ran but one clear is expected, as the record covers the last frame only.
        Assert.Equal([null], Graphics.Clears.Select(clear => clear.Target));
        Assert.Equal(0, RenderTexture.TemporaryCount);
    }

    [Fact]
    public void EffectsPassThePictureOnInTheOrderOfTheirComponentsAndGiveEveryTextureBack()
    {
        var first = camera.SceneObject.AddComponent<Tinting>();
        var second = camera.SceneObject.AddComponent<Tinting>();
        var skipped = camera.SceneObject.AddComponent<Tinting>();
        skipped.Enabled = false;

        Step();
        var (picture, between) = (Assert.IsType<RenderTexture>(first.Source), first.Destination);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(Graphics.Clears[0].Target, picture);
        // The first effect's output is the second's input. The disabled third does not count, so
        // the second is the last and writes to the screen.
        Assert.Same(between, second.Source);
        Assert.NotSame(picture, between);
        Assert.Null(second.Destination);
        Assert.Null(skipped.Source);
        Assert.Equal(0, RenderTexture.TemporaryCount);

        Step(2);
        // Textures given back are lent again in later frames instead of being created anew.
        Assert.Same(picture, first.Source);
        Assert.Same(between, second.Source);
    }

    [Fact]
    public void ListenersHearTheCameraStartAndEndAndMayMoveItsTarget()
    {
        var listener = camera.SceneObject.AddComponent<Redirecting>();

        Step();
        Assert.Equal(["cull", "render"], listener.Heard);
        Assert.Equal(listener.Target, Graphics.Clears[0].Target);
        Assert.Null(camera.TargetTexture);
    }

    /// <summary>
    /// A spare survives 10 idle frames and is gone after 40. Only spares expire: the other texture
    /// is still on loan and stays.
    /// </summary>
    [Fact]
    public void ThePoolLendsEachTextureOnceAndKeepsSparesForAWhile()
    {
        var lent = RenderTexture.GetTemporary(64, 32);
        var other = RenderTexture.GetTemporary(64, 32);
        var deep = RenderTexture.GetTemporary(64, 32, 24);
        Assert.Equal(3, new HashSet<RenderTexture>([lent, other, deep]).Count);
        Assert.Equal((3, 24), (RenderTexture.TemporaryCount, deep.DepthBits));

        RenderTexture.ReleaseTemporary(lent);
        Assert.Throws<InvalidOperationException>(() => RenderTexture.ReleaseTemporary(lent));
        Step(10);
        Assert.Same(lent, RenderTexture.GetTemporary(64, 32));

        RenderTexture.ReleaseTemporary(lent);
        Step(40);
        Assert.True(lent.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    /// <summary>Copies its source to its destination, and notes them.</summary>
    private sealed class Tinting : ScriptComponent, IImageEffect
    {
        public Texture? Source { get; private set; }

        public RenderTexture? Destination { get; private set; }

        public void RenderImage(RenderTexture source, RenderTexture? destination)
        {
            (Source, Destination) = (source, destination);
            Blitter.Copy(source, destination);
        }
    }

    private sealed class Redirecting : ScriptComponent, ICameraListener
    {
        public List<string> Heard { get; } = [];

        public RenderTexture? Target { get; private set; }

        public void OnBeforeCull(Camera camera)
        {
            Heard.Add("cull");
            // The target changes before the camera reads it, so this very frame is drawn there.
            camera.TargetTexture = Target = RenderTexture.GetTemporary(16, 16);
        }

        public void OnAfterRender(Camera camera)
        {
            Heard.Add("render");
            // The target is detached before its texture goes back, as the pool may then lend it to
            // another borrower.
            camera.TargetTexture = null;
            RenderTexture.ReleaseTemporary(Target!);
        }
    }
}
