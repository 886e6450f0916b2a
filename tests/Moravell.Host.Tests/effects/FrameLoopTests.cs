/*
 * Steps effects that change a little with each frame and compares the readings with an expected
 * course. The subjects are a vertical shake, a pulsing fill, a fading image, a flip book on a mesh
 * and a sprite animation. Most tests build an object, step the engine and sample one property
 * after each step or group of steps, so an index in the sampled list stands for a moment in time.
 * UI images hang on the canvas made in the constructor.
 */
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class FrameLoopTests : EffectScene
{
    private const double FixedFrame = 0.02;

    private readonly RectangleTransform canvas;

    public FrameLoopTests() => canvas = CanvasKit.NewCanvas();

    [Fact]
    public void AVerticalShakeWaitsFollowsItsCurveAndEndsWhereItBegan()
    {
        var shaken = new SceneObject("Shaken");
        shaken.Transform.Position = new Vector3(5, 1, 0);
        shaken.AddComponent<y_shake>();

        var heights = Heights(shaken, seconds: 3);

        // Index i holds the height after i + 1 frames, so these 49 readings end at 0.98 s. In the
        // same way index 56 is 1.14 s, index 66 is 1.34 s and index 110 is 2.22 s.
        Assert.All(heights[..49], height => Assert.Equal(1, height));
        Assert.Equal(1.4f, heights[56], 0.02);
        Assert.Equal(0.67f, heights[66], 0.02);
        Assert.All(heights[110..], height => Assert.Equal(1, height, 0.0001));
        Assert.Equal(5, shaken.Transform.Position.X);
    }

    [Fact]
    public void AShakeThatStartsCountingLateStandsStill()
    {
        // These frames put the clock at 1.2 s before the shake exists. Made at time zero, the same
        // component has left its height by 1.14 s; made this late, it does not move in the 3 s
        // watched.
        engine.Step(60, FixedFrame);
        var shaken = new SceneObject("Late");
        shaken.Transform.Position = new Vector3(0, 2, 0);
        shaken.AddComponent<y_shake>();

        Assert.All(Heights(shaken, seconds: 3), height => Assert.Equal(2, height));
    }

    [Fact]
    public void AFillClimbsToJustBelowItsTopAndFallsToItsBottomInSteps()
    {
        var image = canvas.AddImage("Bar");
        var holder = new SceneObject("Pulse");
        // The object stays inactive until the image is assigned, so the component first runs with
        // its target in place.
        holder.SetActive(false);
        holder.AddComponent<LoopScale>().sl = image;
        holder.SetActive(true);

        var fills = new List<double>();
        for (var frame = 0; frame < 21; frame++)
        {
            engine.Step();
            fills.Add(Math.Round(image.FillAmount, 3));
        }

        double[] climbing = [0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9];
        // The 21 frames are 9 up, 9 down and 3 more. 0.9 is read twice, at the end of the climb
        // and the start of the fall, and 1 is never read.
        Assert.Equal([.. climbing, .. climbing.Reverse(), 0, 0.1, 0.2], fills);
    }

    [Fact]
    public void AFadingImageClimbsFromZeroThenSwingsBetweenItsBoundsInLightBlue()
    {
        var image = canvas.AddImage("Glow");
        image.SceneObject.AddComponent<LoopScale1>();

        var alphas = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Step();
            alphas.Add(image.Color.A * 255);
        }

        Assert.Equal([7, 14, 21], alphas[..3], new ToleranceComparer(0.01f));
        // The alpha climbs by 7 a frame, and 252 is 36 such steps, the last that stays within 255.
        Assert.Equal(252, alphas.Max(), 0.01);
        // Starting at index 40 leaves out the climb from zero, whose low values would otherwise be
        // the minimum.
        Assert.InRange(alphas[40..].Min(), 100, 107);
        // The expected colour borrows the image's own alpha, so this compares only red, green and
        // blue.
        Assert.Equal(new Color(54 / 255f, 202 / 255f, 244 / 255f, image.Color.A), image.Color);
    }

    [Fact]
    public void AFadeWithoutAnImageIsNamedOnce()
    {
        new SceneObject("Bare").AddComponent<LoopScale1>();
        engine.Step(10);

        Assert.Equal(["Bare: LoopScale1 has no Image."], engine.TakeErrors());
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 2, 2, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 0, 1, 2 })]
    public void AFlipBookShowsTheNextPictureOnItsMeshEveryTwoSeconds(bool isLoop, int[] shown)
    {
        Texture[] pictures = [new Texture2D(1, 1), new Texture2D(1, 1), new Texture2D(1, 1)];
        var mesh = new SceneObject("Poster");
        mesh.SetActive(false);
        var poster = new Material(Shader.Default) { Name = "Poster", MainTexture = pictures[0] };
        mesh.AddComponent<MeshRenderer>().SharedMaterial = poster;
        var book = mesh.AddComponent<LcPlayPNG>();
        (book.pngList, book.isLoop) = (pictures, isLoop);
        mesh.SetActive(true);

        var seen = new List<int>();
        for (var second = 1; second <= 12; second += 2)
        {
            // The first step is 1 s and the rest 2 s, so the readings fall at 1, 3, 5, 7, 9 and 11
            // s, in the middle of each picture's two seconds and clear of the moment of change.
            StepFor(second == 1 ? 1 : 2);
            var drawn = engine.Graphics.Draws.Single(draw => draw.Material.Name == "Poster").Material.MainTexture;
            // A texture that is not one of the pictures would give -1 and fail the comparison.
            seen.Add(Array.IndexOf(pictures, drawn));
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void AOnceThroughAnimationShowsTheRestOfItsSpritesThenCallsBackOnceAndStops()
    {
        Sprite[] sprites = [.. Enumerable.Range(0, 4).Select(_ => new Sprite(new Texture2D(1, 1)))];
        var (animation, image) = NewAnimation(sprites, fps: 10);
        var overs = 0;
        animation.MyOverDelegate = () => overs++;
        // Neither animation test sets playMode. This one differs from the looping one in its
        // callback, its Reset call and its number of sprites, and here the animation ends in STOP.
        animation.Reset();

        var shown = new List<int>();
        for (var period = 0; period < 5; period++)
        {
            // Six frames are 0.12 s, just over the 0.1 s that a sprite lasts at 10 fps, so each
            // reading finds the animation one sprite further on.
            engine.Step(6, FixedFrame);
            shown.Add(Array.IndexOf(sprites, image.Sprite));
        }

        Assert.Equal([1, 2, 3, 3, 3], shown);
        Assert.Equal((1, AnimeADT.SportsMode.STOP), (overs, animation.playMode));
    }

    [Fact]
    public void ALoopingAnimationWrapsFromItsLastSpriteToTheFirst()
    {
        Sprite[] sprites = [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture2D(1, 1)))];
        var (_, image) = NewAnimation(sprites, fps: 10);

        var shown = new List<int>();
        for (var period = 0; period < 5; period++)
        {
            engine.Step(6, FixedFrame);
            shown.Add(Array.IndexOf(sprites, image.Sprite));
        }

        Assert.Equal([0, 1, 2, 0, 1], shown);
    }

    private (AnimeADT, Image) NewAnimation(Sprite[] sprites, int fps)
    {
        var image = canvas.AddImage("Frames");
        image.SceneObject.SetActive(false);
        var animation = image.SceneObject.AddComponent<AnimeADT>();
        (animation.gameAnime, animation.fps) = (sprites, fps);
        image.SceneObject.SetActive(true);
        return (animation, image);
    }

    private List<float> Heights(SceneObject shaken, double seconds)
    {
        var heights = new List<float>();
        // Rounding keeps a quotient slightly above a whole number from adding a sample: 3 s at
        // 0.02 s gives 150.
        for (var step = 0; step < Math.Round(seconds / FixedFrame); step++)
        {
            engine.Step(1, FixedFrame);
            heights.Add(shaken.Transform.Position.Y);
        }

        return heights;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Two floats within the tolerance count as equal, and equal values must share a hash code.
        /// A constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
