/*
 * Checks the components that move, turn and scale an object with tweens, along with the spinners
 * and the tween settings open to scripts. Add attaches a component to one shared mover with its
 * fields set before activation, which is what starts the tween. Tests then step frames of 0.05
 * seconds, so a duration of 1 is 20 frames, and read the mover's transform. TweenManager's count
 * shows whether a tween is running, and disabling a component shows where it leaves the mover.
 */
using Velmor.Tweening;

namespace Moravell.Tests;

public sealed class TweenedTransformTests : IDisposable
{
    private const double Frame = 0.05;

    private readonly ScriptedEngine engine = new();
    private readonly SceneObject mover = new("Mover");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ACurveRisesThroughItsMiddlePointAndLandsAtItsEnd()
    {
        var curve = Add<DoTweemCurve>(curve =>
        {
            (curve.Time, curve.CurveFrom, curve.CurveTo) = (1, new Vector3(-2, 0, 0), new Vector3(2, 0, 0));
            (curve.CurveHight, curve.Count_Hight, curve.Count_Max) = (3, 1, 2);
        });

        // The flight takes 20 frames; the four extra ones make sure that it has landed.
        var heights = Heights(frames: 24);

        Assert.Equal(3, heights.Max(), 0.05);
        Assert.Equal(new Vector3(2, 0, 0), mover.Transform.LocalPosition);
    }

    [Fact]
    public void ACurveWithoutACountIsNamedOnceAndStillFliesToItsEnd()
    {
        // Count_Max keeps its 0, so placing the arc's middle point by a division would give a
        // value that is not finite.
        var curve = Add<DoTweemCurve>(curve =>
            (curve.Time, curve.CurveTo, curve.CurveHight) = (0.5f, new Vector3(4, 0, 0), 1));
        Heights(frames: 12);
        // Enabling the curve again plays a second flight, which must be as good as the first and
        // must not repeat the error.
        curve.Enabled = false;
        curve.Enabled = true;

        var heights = Heights(frames: 12);

        Assert.All(heights, height => Assert.True(float.IsFinite(height)));
        Assert.Equal(1, heights.Max(), 0.05);
        Assert.Equal(new Vector3(4, 0, 0), mover.Transform.LocalPosition);
        Assert.Equal(["Mover: DoTweemCurve has a Count_Max of 0, so its arc goes through the midpoint."],
            engine.TakeErrors());
    }

    [Fact]
    public void TheTweenStartsInTheRoutineAfterItsFirstWaitEvenWithNoDelay()
    {
        Add<DoTweemCurve>(curve => (curve.Time, curve.CurveTo, curve.Count_Max) = (1, new Vector3(4, 0, 0), 2));

        // Activation alone creates no tween, because the routine waits once before it starts one,
        // even when the delay is 0.
        Assert.Equal(0, TweenManager.Count);
        engine.Step(2, Frame);
        Assert.Equal(1, TweenManager.Count);
    }

    [Fact]
    public void AMoveIsShiftedOnceAndItsObjectIsDestroyedAtTheEnd()
    {
        var move = Add<DoTweemPosition>(move =>
            (move.Time, move.PosTo, move.xw, move.yh) = (0.5f, Vector3.UnitX, 1, 1));
        engine.Step(1, Frame);
        var shift = new Vector3(move.x_w, move.y_h, 0);

        // Both ends move by the same random shift, so the path keeps its length and direction.
        Assert.Equal((shift, Vector3.UnitX + shift), (move.PosFrom, move.PosTo));
        Assert.True(shift != Vector3.Zero && Math.Abs(shift.X) <= 1 && Math.Abs(shift.Y) <= 1);
        engine.Step(12, Frame);
        // The reference itself is still set; a destroyed object compares equal to null.
        Assert.True(mover == null);
    }

    [Fact]
    public void AMoveThatIsEnabledAgainDriftsByEveryShiftSoFar()
    {
        var move = Add<DoTweemPosition2>(move => (move.Time, move.xw, move.yh) = (0.2f, 10, 10));
        // The first shift was chosen when Add activated the object, so two more enables make
        // three.
        var shifts = new List<Vector2> { new(move.x_w, move.y_h) };
        for (var enable = 1; enable < 3; enable++)
        {
            move.Enabled = false;
            move.Enabled = true;
            shifts.Add(new Vector2(move.x_w, move.y_h));
        }

        // The shifts are added in the order in which they were applied, so the float sums can be
        // compared exactly. Both ends began at zero, which is why PosFrom and PosTo stay equal.
        var sum = shifts.Aggregate((sum, shift) => sum + shift);
        Assert.Equal(new Vector3(sum, 0), move.PosFrom);
        Assert.Equal(move.PosFrom, move.PosTo);
        Assert.Equal(3, shifts.Distinct().Count());
    }

    [Fact]
    public void ALoopingMoveGoesBackAndForthUntilDisabledAndStopsWhereItWas()
    {
        var move = Add<DoTweemPosition2>(move => (move.Time, move.PosTo, move.Loop) = (1, new Vector3(4, 0, 0), true));

        // Each leg takes 20 frames: out to 4, back to 0, and then half a leg, which leaves the
        // mover at 2 when it is disabled.
        engine.Step(20, Frame);
        Assert.Equal(4, mover.Transform.LocalPosition.X, 0.05);
        engine.Step(20, Frame);
        Assert.Equal(0, mover.Transform.LocalPosition.X, 0.05);
        engine.Step(10, Frame);
        move.Enabled = false;
        var stopped = mover.Transform.LocalPosition;
        engine.Step(10, Frame);

        Assert.Equal(2, stopped.X, 0.05);
        Assert.Equal(stopped, mover.Transform.LocalPosition);
        Assert.False(mover == null);
    }

    [Fact]
    public void PlayingATurnAgainKillsTheLoopBeforePosing()
    {
        var turn = Add<DoTweemRoate>(turn =>
            (turn.Time, turn.RoateTo, turn.Loop) = (0.5f, new Vector3(0, 0, 90), true));
        engine.Step(5, Frame);
        // The new delay of 1 leaves a gap after Play. Ten frames, or 0.5 seconds, fall inside it,
        // so a loop that was still alive would turn the object away from its starting pose or show
        // in the count.
        turn.Delay = 1;
        turn.Play();
        engine.Step(10, Frame);
        Assert.Equal((Quaternion.Identity, 0), (mover.Transform.LocalRotation, TweenManager.Count));

        engine.Step(20, Frame);
        Assert.Equal(1, TweenManager.Count);
        Assert.NotEqual(Quaternion.Identity, mover.Transform.LocalRotation);
    }

    [Fact]
    public void ALoopingScaleGrowsAndShrinksAndDisablingLeavesItWhereItWas()
    {
        var scale = Add<DoTweemSacle2>(scale =>
            (scale.Time, scale.ScaleFrom, scale.ScaleTo, scale.Loop) = (1, Vector3.One, new Vector3(3), true));

        var sizes = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Step(1, Frame);
            sizes.Add(mover.Transform.LocalScale.X);
        }

        scale.Enabled = false;
        engine.Step(10, Frame);
        // Index 19 is the frame that ends the first second, at full size. Index 39 ends the way
        // back, and index 29 lies halfway between, at 2.
        Assert.Equal(3, sizes[19], 0.01);
        Assert.Equal(1, sizes[39], 0.01);
        Assert.Equal(2, sizes[29], 0.01);
        Assert.Equal(sizes[^1], mover.Transform.LocalScale.X);
    }

    [Fact]
    public void ARepeatedTurnWaitsItsDelayAndStartsEachLoopAtItsStartAngle()
    {
        var turn = Add<LoopRotateTool>(turn =>
            (turn.Delay, turn.StartAngel, turn.Angel, turn.Dur) = (1, 10, 90, 2));
        // At 0.95 seconds the delay of 1 is not over, but the start angle of 10 has already been
        // applied.
        engine.Step(19, Frame);
        Assert.Equal(10, mover.Transform.LocalEulerAngles.Z, 0.01);
        engine.Step(39, Frame);
        // The turn is now about 1.9 of its 2 seconds old. An even run from 10 to 90 would stand
        // near 86, so a reading of at least 89 means that it slows towards its end.
        Assert.InRange(mover.Transform.LocalEulerAngles.Z, 89, 90);
        // Three more frames pass the end at 3 seconds, and the next loop must begin again near 10
        // and not go on from 90.
        engine.Step(3, Frame);
        Assert.True(mover.Transform.LocalEulerAngles.Z < 20);

        turn.Enabled = false;
        var stopped = mover.Transform.LocalRotation;
        engine.Step(10, Frame);
        Assert.Equal(stopped, mover.Transform.LocalRotation);
    }

    /// <summary>
    /// Both cases last one second, but the second has twice the frames and twice the turn: 10
    /// degrees a frame, whatever the frame's length.
    /// </summary>
    [Theory]
    [InlineData(30, 300)]
    [InlineData(60, 600)]
    public void ASpinnerTurnsByItsAngleInEveryFrame(int framesPerSecond, float degrees)
    {
        var (zSpinner, ySpinner) = (new SceneObject("Z"), new SceneObject("Y"));
        zSpinner.AddComponent<DoTweemRoateLoop>();
        ySpinner.AddComponent<DoTweemRoateLoop2>();

        engine.Step(framesPerSecond, 1.0 / framesPerSecond);

        var radians = degrees * MathF.PI / 180;
        AssertSameTurn(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians), zSpinner.Transform.LocalRotation);
        AssertSameTurn(Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians), ySpinner.Transform.LocalRotation);
    }

    [Fact]
    public void ScriptsReadAndWriteTheTweenSettingsAsEaseNumbers()
    {
        var settings = mover.AddComponent<Qelt.TweenArgs>();
        engine.Set("settings", settings);

        // Scripts see the ease as a plain number, 1 by default, and may assign a member of the
        // Ease table, which arrives in C# as the enum value.
        engine.Run("""
            assert(settings.Speed == 1 and settings.Ease == 1)
            settings.Speed, settings.Ease = 2.5, Velmor.Tweening.Ease.QuadIn
            """);

        Assert.Equal((2.5f, Ease.QuadIn), (settings.Speed, settings.Ease));
    }

    /// <summary>
    /// The size of the dot product is used because a rotation such as 600 degrees may come back as
    /// the negated quaternion, which is the same turn.
    /// </summary>
    private static void AssertSameTurn(Quaternion expected, Quaternion actual) =>
        Assert.Equal(1, Math.Abs(Quaternion.Dot(expected, actual)), 0.0001);

    /// <summary>
    /// The mover is inactive while set runs, so the component's first enable sees the final
    /// settings; anything it does on enabling has happened by the time this returns.
    /// </summary>
    private T Add<T>(Action<T> set)
        where T : Behaviour, new()
    {
        mover.SetActive(false);
        var component = mover.AddComponent<T>();
        set(component);
        mover.SetActive(true);
        return component;
    }

    /// <summary>
    /// Returns one height for each frame, read after the step, so the position before the first
    /// step is not included.
    /// </summary>
    private List<float> Heights(int frames)
    {
        var heights = new List<float>();
        for (var frame = 0; frame < frames; frame++)
        {
            engine.Step(1, Frame);
            heights.Add(mover.Transform.LocalPosition.Y);
        }

        return heights;
    }
}
