/*
 * Drives a ParticleEffectPlayCtrl over two particle systems, one nested in the other, and checks
 * its clock, speeds, stopping, simulation and sorting. Both systems wait to be played and emit ten
 * motionless particles a second, so the number drawn tells how long each has run. Tests change the
 * control, step the engine and then compare the clock with the drawn counts.
 */
namespace Moravell.Tests;

public sealed class ParticleEffectPlayCtrlTests : EffectScene
{
    private readonly ParticleSystem root;
    private readonly ParticleSystem child;
    private readonly ParticleEffectPlayCtrl control;

    public ParticleEffectPlayCtrlTests()
    {
        root = NewSystem("Burst");
        child = NewSystem("Sparks", root.Transform);
        control = root.SceneObject.AddComponent<ParticleEffectPlayCtrl>();
    }

    public override void Dispose()
    {
        // The time scale is static and outlives the test, so it is put back here for the tests
        // that follow.
        VelmorEngine.Time.Scale = 1;
        base.Dispose();
    }

    [Fact]
    public void EnablingPlaysEverySystemBelowAndTheClockRuns()
    {
        control.PlayWhenEnabled = true;
        // The control was added before PlayWhenEnabled was set, so it has to be disabled and
        // enabled again for the setting to act.
        control.Enabled = false;
        control.Enabled = true;
        StepFor(1);

        Assert.True(control.isPlaying);
        Assert.Equal(1, control.time, 0.001);
        Assert.Equal([10, 10], [Drawn(root), Drawn(child)]);
    }

    [Fact]
    public void PausingFreezesTheParticlesAndTheClockUntilResumed()
    {
        control.PlayEffect();
        StepFor(1);
        control.PauseEffect();
        // Without the pause these 2 s would bring the clock to 3 and each system to 30 particles.
        StepFor(2);

        Assert.Equal([0f, 0f, 0f], [control.speedScale, root.PlaybackSpeed, child.PlaybackSpeed]);
        Assert.Equal(1, control.time, 0.001);
        Assert.Equal([10, 10], [Drawn(root), Drawn(child)]);

        control.ResumeEffect();
        StepFor(1);
        Assert.Equal([1f, 1f], [root.PlaybackSpeed, child.PlaybackSpeed]);
        Assert.Equal(2, control.time, 0.001);
        Assert.Equal([20, 20], [Drawn(root), Drawn(child)]);
    }

    [Fact]
    public void IgnoringTheTimeScaleKeepsEverySpeedButTheGamesScaleStillDrivesTheClock()
    {
        control.ignoreTimeScale = true;
        control.PlayEffect();
        control.PauseEffect();
        control.SetEffectSpeed(3);
        VelmorEngine.Time.Scale = 0.5f;
        StepFor(2);
        // Two seconds at half scale give 1. A pause that took effect would have left 0, and the
        // speed of 3 would have given 3.
        Assert.Equal(1, control.time, 0.001);
        control.ResumeEffect();
        control.Enabled = false;

        Assert.Equal([1f, 1f, 1f], [control.speedScale, root.PlaybackSpeed, child.PlaybackSpeed]);
    }

    [Theory]
    [InlineData(2.0f, 0)]
    [InlineData(1.9f, 10)]
    public void StoppingClearsOnlyTheLongLivedParticles(float lifetime, int left)
    {
        (root.StartLifetime, child.StartLifetime) = (lifetime, lifetime);
        control.PlayEffect();
        StepFor(1);
        control.StopEffect();
        // The oldest particle is now at most 1.5 s old, so none has died of age even with a life
        // of 1.9 s. A count of zero therefore means that the stop cleared them, which it does at 2
        // s but not at 1.9 s.
        StepFor(0.5);

        Assert.False(control.isPlaying);
        Assert.Equal([left, left], [Drawn(root), Drawn(child)]);
        Assert.False(root.IsEmitting || child.IsEmitting);
    }

    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0.35, 0.35, 0, 4)]
    [InlineData(2, 2, 15, 20)]
    public void SimulatingShowsEverySystemAtThatTimeOfTheClockAndKeepsItsDelay(
        float at, float time, int rootCount, int childCount)
    {
        root.StartDelay = 0.5f;
        control.SimulateAtTime(at);
        // One frame is needed to draw the simulated state, and as the systems are paused it adds
        // no time. At 2 s the root has emitted for only 1.5 s after its delay, hence 15 against
        // the child's 20.
        engine.Step(1, Frame);

        Assert.Equal(time, control.time, 0.001);
        Assert.Equal([rootCount, childCount], [Drawn(root), Drawn(child)]);
        Assert.Equal(0.5f, root.StartDelay);
        Assert.True(root.IsPaused && child.IsPaused);
    }

    [Fact]
    public void TheSortingOrderShiftsTheRenderersOnTheDefaultLayerByEachChange()
    {
        child.Renderer!.SortingLayer = 3;

        // A system joins the effect when its object joins the tree, so it is made before it is put there.
        var bare = new SceneObject("Bare");
        bare.SetActive(false);
        var bareSystem = bare.AddComponent<ParticleSystem>();
        bare.Transform.SetParent(root.Transform);
        Assert.Contains(bareSystem, control.ps);
        Assert.Null(bareSystem.Renderer);
        root.Renderer!.SortingOrder = 10;

        control.sortingOrder = 5;
        control.sortingOrder = 3;

        // The root goes from 10 to 15 and, as the order drops by 2, to 13. The child is on another
        // layer and keeps 0, and the system without a renderer must not upset the change.
        Assert.Equal((13, 0, 3), (root.Renderer.SortingOrder, child.Renderer.SortingOrder, control.sortingOrder));
    }

    [Fact]
    public void DisablingAPlayingEffectStopsItAndAnIdleOneOnlyGetsItsSpeedBack()
    {
        var stops = 0;
        control.onEffectStop += () => stops++;
        control.SetEffectSpeed(2);
        control.Enabled = false;
        // Nothing was playing, so no stop event is raised, but the speed of 2 still goes back to
        // 1.
        Assert.Equal((0, 1f), (stops, control.speedScale));

        control.Enabled = true;
        control.PlayEffect();
        control.Enabled = false;
        Assert.Equal(1, stops);
        Assert.False(root.IsEmitting);
    }
}
