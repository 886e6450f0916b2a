/*
 * Checks what a particle system puts on the screen: the size, colour, place and order of its
 * particles, and how many draw calls they take. The tests configure the system first, since it
 * waits for Play, then step frames and read the recorded draws. Drawn returns particles in drawing
 * order, so a later one covers an earlier one.
 */
namespace VelmorEngine.Tests;

public sealed class ParticleRendererTests : ParticleScene
{
    private readonly ParticleSystem system;

    public ParticleRendererTests() => system = NewSystem();

    /// <summary>
    /// The lifetime is 2 seconds, so 0.5 seconds is a quarter of it. The size curve eases between
    /// its keys: 1 - (3 × 0.25² - 2 × 0.25³) = 0.84375, times 20 is 16.875. The gradient is linear:
    /// 0.75 × 255 rounds to 191.
    /// </summary>
    [Theory]
    [InlineData(0.5, 16.875, 191)]
    [InlineData(1, 10, 128)]
    [InlineData(1.5, 3.125, 64)]
    public void SizeAndColourFollowTheirCurvesOverTheLifetime(double seconds, float size, byte fading)
    {
        (system.EmissionRate, system.Bursts, system.StartLifetime) = (0, [new Burst(0, 1)], 2);
        (system.StartSize, system.StartColor) = (20, new Color(1, 1, 1, 0.5f));
        system.SizeOverLifetime = new Curve(new CurveKey(0, 1), new CurveKey(1, 0));
        system.ColorOverLifetime = new Gradient(new(0, Color.White), new(1, new Color(1, 0, 0, 0)));
        system.Transform.Position = new Vector3(3, 4, 0);

        system.Play();
        StepFor(seconds);

        var particle = Assert.Single(Drawn(system));
        Assert.Equal(new Vector3(3, 4, 0), particle.Centre);
        Assert.Equal(size, particle.Size, 0.001);
        // Alpha is the start colour's half times the gradient's, so it is half the fading
        // channels, rounded up: 191 gives 96. Red is 1 at both ends of the gradient and does not
        // fade.
        Assert.Equal(new Color32(255, fading, fading, (byte)((fading + 1) / 2)), particle.Color);
    }

    [Theory]
    [InlineData(ParticleSortMode.None, true)]
    [InlineData(ParticleSortMode.YoungestInFront, true)]
    [InlineData(ParticleSortMode.OldestInFront, false)]
    public void TheSortModeDecidesWhetherTheYoungOrTheOldCoverTheOthers(ParticleSortMode mode, bool isOldestFirst)
    {
        // Every particle moves away at the same speed, so the farther from the centre is the older.
        var distances = DrawnWith(mode).Select(particle => particle.Centre.Length()).ToArray();

        Assert.Equal(16, distances.Length);
        Assert.Equal(isOldestFirst ? distances.OrderDescending() : distances.Order(), distances);
    }

    [Fact]
    public void SortedByDistanceTheFartherFromTheCameraGoFirst()
    {
        var depths = DrawnWith(ParticleSortMode.Distance).Select(particle => particle.Centre.Z).ToArray();

        Assert.Equal(depths.OrderDescending(), depths);
        // Without depths on both sides of the centre, a row of equal depths would pass as sorted.
        Assert.True(depths[0] > 0 && depths[^1] < 0);
    }

    [Fact]
    public void ASystemIsOneDrawCallWithItsMaterialAndTexture()
    {
        var renderer = system.Renderer!;
        renderer.Texture = new Texture2D(4, 4);
        (system.EmissionRate, system.MaxParticles, system.Bursts) = (0, 5000, [new Burst(0, 5000)]);
        system.Shape = new ParticleShape(ShapeKind.Circle, Radius: 100);

        system.Play();
        Step();

        var draw = Assert.Single(Graphics.Draws);
        Assert.Equal((renderer.Texture, renderer.SharedMaterial), (draw.Texture, draw.Material));
        Assert.Equal(5000 * 4, draw.Vertices.Count);
    }

    /// <summary>
    /// At 370 the left edges reach 350, inside the screen; at 400 they reach 380, outside it.
    /// </summary>
    [Theory]
    [InlineData(370, 1)]
    [InlineData(400, 0)]
    public void ASystemIsLeftOutOnlyWhenNoneOfItsParticlesCanShow(float x, int drawCalls)
    {
        // The screen ends 355.6 units to the right; each particle reaches 20 units either side of its centre.
        (system.EmissionRate, system.Bursts, system.StartSize) = (0, [new Burst(0, 2)], 40);
        system.Transform.Position = new Vector3(x, 0, 0);

        system.Play();
        Step();

        Assert.Equal(drawCalls, Graphics.Draws.Count);
    }

    /// <summary>
    /// Eight particles a second for 2 seconds make 16, and none gets near its lifetime of 100.
    /// </summary>
    private DrawnParticle[] DrawnWith(ParticleSortMode mode)
    {
        system.Renderer!.SortMode = mode;
        (system.Shape, system.StartSpeed, system.EmissionRate) = (new ParticleShape(ShapeKind.Point), 10, 8);
        system.Play();
        StepFor(2);
        return Drawn(system);
    }
}
