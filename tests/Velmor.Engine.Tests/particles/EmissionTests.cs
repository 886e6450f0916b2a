/*
 * Checks when a particle system emits, how long its particles live, and how playing, pausing,
 * stopping and simulating act on them. The constructor makes a new system for every test; a test
 * sets it up, plays it and moves time on with StepFor, or jumps with Simulate. Results are read
 * both from the system's counts and from the particles it drew, so the simulation and the drawing
 * have to agree.
 */
using VelmorEngine.SceneManagement;

namespace VelmorEngine.Tests;

public sealed class EmissionTests : ParticleScene
{
    private readonly ParticleSystem system;

    public EmissionTests() => system = NewSystem();

    /// <summary>
    /// A cycle lasts 1 second. Looping for 2.25 seconds, the burst of 5 comes at 0, 1 and 2 and the
    /// burst of 3 at 0.5 and 1.5, so 15 + 6 = 21; a single cycle gives 8. At a rate of 10, 2.5
    /// seconds give 25 unless the cycle ends at 10 or the limit of 7 is reached.
    /// </summary>
    [Theory]
    [InlineData(10, true, 1000, 2.5, 25)]
    [InlineData(10, false, 1000, 2.5, 10)]
    [InlineData(10, true, 7, 2.5, 7)]
    [InlineData(0, true, 1000, 2.25, 21)]
    [InlineData(0, false, 1000, 2.25, 8)]
    public void ItEmitsAtItsRateAndItsBurstsInEveryCycleUpToItsMost(
        float rate, bool isLooping, int most, double seconds, int expected)
    {
        (system.EmissionRate, system.Looping, system.Duration, system.MaxParticles) = (rate, isLooping, 1, most);
        system.Bursts = rate > 0 ? [] : [new Burst(0, 5), new Burst(0.5f, 3)];

        system.Play();
        StepFor(seconds);

        Assert.Equal(expected, system.ParticleCount);
        Assert.Equal(expected, Drawn(system).Length);
    }

    /// <summary>
    /// Nothing here calls Play: the loaded system starts by itself. The 5 particles are both
    /// bursts, 3 at the start and 2 at one second, before a second cycle adds more. With no speed
    /// they stay inside the circle's radius of 40. Halfway through life, the size lies between 10
    /// and 20 at 15, and the colour is an even mix of red and blue.
    /// </summary>
    [Fact]
    public void ASceneFileSetsTheModulesAndTheSystemPlaysOnceItIsThere()
    {
        this.AddResources(("scenes/Fire.scene.json", """
            {
              "/Camera": {
                "Transform": { "LocalPosition": [0, 0, -50] }, "Camera": { "IsOrthographic": true, "HalfHeight": 200 }
              },
              "/Fire": {
                "ParticleSystem": {
                  "Duration": 2, "StartLifetime": 3, "StartSpeed": 0, "EmissionRate": 0, "Bursts": [[0, 3], [1, 2]],
                  "Shape": { "Kind": "Circle", "Radius": 40 }, "SimulationSpace": "World",
                  "SizeOverLifetime": [[0, 10], [1, 20]], "ColorOverLifetime": [[0, "#FF0000"], [1, "#0000FF"]]
                },
                "ParticleRenderer": { "SortMode": "Distance", "SortingOrder": 2 }
              }
            }
            """));
        SceneManager.LoadScene("Fire");
        Step(5, Frame);

        var fire = SceneObject.Find("Fire")!.GetComponent<ParticleSystem>()!;
        var drawn = Assert.Single(Graphics.Draws, draw => draw.Material == Material.Default);
        Assert.Equal(5, DrawnParticle.AllOf(drawn).Length);
        Assert.All(DrawnParticle.AllOf(drawn), particle => Assert.InRange(particle.Centre.Length(), 0, 40));
        Assert.Equal((ShapeKind.Circle, 15), (fire.Shape.Kind, fire.SizeOverLifetime!.ValueAt(0.5f)));
        Assert.Equal(new Color(0.5f, 0, 0.5f), fire.ColorOverLifetime!.ValueAt(0.5f));
        Assert.Equal((ParticleSortMode.Distance, 2), (fire.Renderer!.SortMode, fire.Renderer.SortingOrder));
    }

    /// <summary>
    /// The huge rate, burst and time step must end at the limit of 1000 particles, and a duration
    /// of 0 must not loop for ever. A NaN that got into the system's clock would stay there, so the
    /// system has to be emitting still once the speed is back at 1.
    /// </summary>
    [Fact]
    public void NoSettingHoldsUpAFrameOrStopsTheClock()
    {
        (system.EmissionRate, system.StartLifetime, system.Duration) = (1e12f, 1e9f, 0);
        system.Bursts = [new Burst(0, int.MaxValue)];

        system.Simulate(1e8f);
        Assert.Equal(1000, system.ParticleCount);

        system.Simulate(float.NaN);
        system.PlaybackSpeed = float.NaN;
        system.Play();
        StepFor(1);
        system.PlaybackSpeed = 1;
        StepFor(1);
        Assert.Equal((1000, true), (system.ParticleCount, system.IsEmitting));
    }

    /// <summary>
    /// During the delay the system counts as playing but not as emitting. The burst at time 0
    /// belongs to the cycle, so it comes after 1 second, between the two checks.
    /// </summary>
    [Fact]
    public void TheStartDelayPutsOffTheFirstCycle()
    {
        (system.StartDelay, system.EmissionRate, system.Bursts) = (1, 0, [new Burst(0, 4)]);

        system.Play();
        StepFor(0.75);
        Assert.Equal((true, false, 0), (system.IsPlaying, system.IsEmitting, system.ParticleCount));

        StepFor(0.5);
        Assert.Equal((true, true, 4), (system.IsPlaying, system.IsEmitting, system.ParticleCount));
    }

    /// <summary>
    /// Playing ends with the single cycle at 1 second, while a late particle keeps the system
    /// alive; it is gone half a second later.
    /// </summary>
    [Fact]
    public void ParticlesEndWithTheirLifetimeAndTheSystemWithTheLast()
    {
        (system.Looping, system.Duration, system.EmissionRate, system.StartLifetime) = (false, 1, 4, 0.5f);

        system.Play();
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            StepFor(0.5);
            // Each item moves the clock on as it is read, so ToArray below makes sure that this
            // happens just once.
            return (system.ParticleCount, system.IsPlaying, system.IsAlive());
        }).ToArray();

        Assert.Equal([(1, true, true), (1, false, true), (0, false, false)], seen);
    }

    /// <summary>
    /// The paused second does not age the particles: at the check after Stop they have lived at
    /// most 2 of their 3 seconds, so all 4 remain, and no new ones have joined them.
    /// </summary>
    [Fact]
    public void StoppedTheParticlesLiveOnUnlessClearedAndPausedTheyHoldStill()
    {
        (system.EmissionRate, system.StartSpeed, system.StartLifetime) = (4, 1, 3);
        system.Play();
        StepFor(1);
        var before = Drawn(system);

        system.Pause();
        StepFor(1);
        // DrawnParticle is a record, so the arrays compare by place, size and colour.
        Assert.Equal(before, Drawn(system));

        system.Stop();
        StepFor(1);
        Assert.Equal((4, false), (system.ParticleCount, system.IsPlaying));

        system.Stop(clear: true);
        Assert.Equal((0, false), (system.ParticleCount, system.IsAlive()));
    }

    /// <summary>
    /// No frame runs here, so there are no particles, and being alive depends on playing alone. The
    /// child still plays after the first Stop, which keeps the parent alive when children are
    /// counted.
    /// </summary>
    [Fact]
    public void PlayAndStopReachTheSystemsBelowUnlessToldOtherwise()
    {
        var child = NewSystem("Child");
        child.Transform.SetParent(system.Transform);

        system.Play();
        Assert.Equal((true, true), (system.IsPlaying, child.IsPlaying));

        system.Stop(withChildren: false);
        Assert.Equal((false, true, true), (system.IsPlaying, child.IsPlaying, system.IsAlive()));
        Assert.False(system.IsAlive(withChildren: false));

        system.Play(withChildren: false);
        system.Stop();
        Assert.False(system.IsAlive());
    }

    /// <summary>
    /// Both systems reach 3 seconds of their own time; at speed 2 the stepped one needs 1.5 seconds
    /// of frames, at 0.5 it needs 6. The random directions within the cone must therefore come out
    /// alike in both.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0.5)]
    public void SimulatingToATimeShowsWhatPlayingThereAtAnySpeedShows(float speed)
    {
        var stepped = Moving(NewSystem("Stepped"));
        var jumped = Moving(NewSystem("Jumped"));
        stepped.PlaybackSpeed = speed;

        jumped.Simulate(3);
        stepped.Play();
        StepFor(3 / speed);

        Assert.True(jumped.IsPaused);
        // Two empty arrays would be equal as well, so this makes sure that there is something to
        // compare.
        Assert.InRange(jumped.ParticleCount, 10, 100);
        Assert.Equal(Sorted(Drawn(stepped)), Sorted(Drawn(jumped)));
    }

    /// <summary>
    /// Sets rate, burst, gravity, added velocity and world space together, with cycles and
    /// lifetimes that end within the 3 seconds, so that a jump has to get all of them right.
    /// </summary>
    private static ParticleSystem Moving(ParticleSystem system)
    {
        (system.Duration, system.EmissionRate, system.Bursts) = (0.8f, 7, [new Burst(0.3f, 4)]);
        (system.StartLifetime, system.StartSpeed, system.SimulationSpace) = (1.7f, 3, SimulationSpace.World);
        (system.Gravity, system.VelocityOverLifetime) = (new Vector3(0, -9.8f, 0), new Vector3(2, 0, 0));
        system.Shape = new ParticleShape(ShapeKind.Cone, 40, 0.5f);
        system.Transform.Position = new Vector3(5, 0, 0);
        return system;
    }

    /// <summary>
    /// Three decimals hide small rounding differences between the two ways of moving, and sorting
    /// makes the order of drawing irrelevant.
    /// </summary>
    private static string[] Sorted(DrawnParticle[] particles) =>
        [.. particles.Select(particle => $"{particle.Centre:0.000}").Order(StringComparer.Ordinal)];
}
