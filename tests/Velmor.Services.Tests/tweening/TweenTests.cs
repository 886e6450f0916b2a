/*
 * Checks tweens and sequences by stepping a headless engine for known times and comparing values
 * and callbacks with figures worked out by hand. Most tests animate the field `value` through the
 * helper `Tween` and collect callback names in `calls` through `Note`. A plain step is 1/60 s;
 * `Step(1, seconds)` makes one frame of a chosen length, which shows what happens when several
 * ends or callbacks fall within a frame. Tweens live in the static `TweenManager`, whose count
 * shows whether any are left.
 */
using Velmor.Tweening;
using Velmor.Tweening.Core;

namespace Velmor.Services.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly List<string> calls = [];
    private float value;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ReadsItsStartAfterTheDelayAndEndsOnTheExactFrame()
    {
        // The delay lasts 30 frames and the tween 60, so it starts at frame 30 and ends at frame
        // 90.
        var tween = Tween(10, 1).WithDelay(0.5f)
            .WhenStarted(Note("started")).WhenCompleted(Note("completed")).WhenKilled(Note("killed"));
        engine.Step(29);
        // Changed during the delay, in frame 29. At frame 60 the tween is half done and gives 2 +
        // (10 - 2) / 2 = 6; a start read at creation would give 5.
        value = 2;
        Assert.Empty(calls);

        engine.Step(31);
        Assert.Equal(6, value, 0.001);
        engine.Step(29);
        Assert.Equal(["started"], calls);
        engine.Step();
        Assert.Equal(10, value);

        tween.Restart();
        tween.Kill(complete: true);
        engine.Step();
        // Over the whole life, the restart and kill after the end included, each callback is
        // called once.
        Assert.Equal(["started", "completed", "killed"], calls);
        Assert.Equal((10, 0), (value, TweenManager.Count));
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 10)]
    [InlineData(LoopType.Yoyo, 7.5f, 0)]
    [InlineData(LoopType.Accumulate, 12.5f, 40)]
    public void LoopsGoOnByTheirType(LoopType type, float inSecondLoop, float atEnd)
    {
        Tween(10, 0.1f).WithLoops(4, type).WhenLooped(Note("loop"));
        // 0.125 s is a quarter into the second loop: 2.5 from the start again, 10 - 2.5 on the way
        // back, or 10 + 2.5 added on.
        engine.Step(1, 0.125);
        Assert.Equal(inSecondLoop, value, 0.001);
        // Passes three loop ends in one frame, and the callback must still come for each. An even
        // number of yoyo loops ends where it began.
        engine.Step(1, 0.3);
        Assert.Equal((atEnd, 4), (value, calls.Count));
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        Assert.Equal((1, 0.75), ((int)Ease.Linear, Easing.Evaluate(Ease.Default, 0.5)));
        // In the first half the cubic is 4t³, and 4 x 0.25³ = 0.0625.
        Assert.Equal(0.0625, Easing.Evaluate(Ease.CubicInOut, 0.25));
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var curve = Enumerable.Range(0, 10_001).Select(step => Easing.Evaluate(ease, step / 1e4)).ToArray();
            Assert.Equal((0, 1), (curve[0], curve[^1]));
            // Neighbouring samples lie 0.0001 apart, so even steep eases stay under 0.02 while a
            // break in the curve would not.
            Assert.True(curve.Zip(curve[1..]).All(pair => Math.Abs(pair.First - pair.Second) < 0.02), $"{ease}");
        }
    }

    [Fact]
    public void EachKindOfValueMeetsInTheMiddle()
    {
        // Runs downwards, where an unsigned difference would wrap around.
        Assert.Equal(5u, Halfway(TweenManager.OfUInt, 10u, 0u));
        // Near the type's limit, where a double cannot tell neighbouring values apart, the result
        // must still be exact.
        Assert.Equal(long.MaxValue - 2, Halfway(TweenManager.OfLong, long.MaxValue - 4, long.MaxValue));
        // The new text replaces the old from the left. The emoji counts as one character though it
        // takes two chars, so half of four is "a😀", followed by the old "34".
        Assert.Equal("a😀34", Halfway(TweenManager.OfText, "1234", "a😀b"));
        Assert.Equal(new Rect(1, 2, 3, 4), Halfway(TweenManager.OfRect, default, new Rect(2, 4, 6, 8)));
        Assert.Equal(new Padding(1, 2, 3, 4), Halfway(TweenManager.OfPadding, default, new Padding(2, 4, 6, 8)));
    }

    /// <summary>
    /// From 30 degrees, the shortest way to 350 is 40 back, so halfway is 10. Unwrapped goes up
    /// through 190, and relative adds half of 400 to 30.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 350, 10)]
    [InlineData(RotateMode.Unwrapped, 350, 190)]
    [InlineData(RotateMode.Relative, 400, 230)]
    public void RotationsTakeTheWayOfTheirMode(RotateMode mode, float end, float halfway)
    {
        var transform = new SceneObject("dial").Transform;
        transform.LocalEulerAngles = new Vector3(0, 0, 30);
        transform.TweenLocalRotation(new Vector3(0, 0, end), 1, mode).WithEase(Ease.Linear);
        engine.StepSeconds(0.5);
        Assert.Equal(halfway, transform.LocalEulerAngles.Z, 0.01);
    }

    [Fact]
    public void APathIsASmoothCurveThroughItsPointsWalkedEvenly()
    {
        var transform = new SceneObject("bird").Transform;
        var end = new Vector3(10, 0, 0);
        // The point to face is the path's own end, where no direction to it remains; the last
        // assertion expects the heading of the final step to be kept.
        transform.TweenPath([Vector3.Zero, new(2, 3, 0), end], 1).WithEase(Ease.Linear).Facing(end);
        List<Vector3> visited = [Vector3.Zero];
        for (var frame = 0; frame < 60; frame++)
        {
            engine.Step();
            visited.Add(transform.Position);
        }

        var steps = visited.Zip(visited.Skip(1), (from, to) => to - from).ToArray();
        Assert.Equal(end, visited[^1]);
        // The frames lie about 0.2 apart, so none need hit the middle point exactly.
        Assert.Contains(visited, point => Vector3.Distance(point, new(2, 3, 0)) < 0.15);
        Assert.InRange(steps.Max(step => step.Length()) / steps.Min(step => step.Length()), 1, 1.25);
        // Successive steps hardly differ, which rules out a corner at the middle point.
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.05));
        Assert.True(Vector3.Dot(transform.Forward, Vector3.Normalize(steps[^1])) > 0.999);
    }

    [Fact]
    public void ASequencePlaysInOrderEvenWithinOneFrameAndBackwardsInAYoyo()
    {
        TweenManager.NewSequence()
            .ThenCall(Note("first")).Then(Tween(10, 0.1f)).ThenCall(() => calls.Add($"{value}"))
            .ThenWait(0.1f).Then(Tween(20, 0.1f)).Alongside(TweenManager.After(0.05f, Note("beside")))
            .WithLoops(2, LoopType.Yoyo).WhenCompleted(Note("completed"));
        // One pass lasts 0.3 s. This single frame runs through the first tween, whose callback
        // sees exactly 10, and the wait, and 0.075 s into the second tween: 10 + 7.5.
        engine.Step(1, 0.275);
        Assert.Equal(17.5, value, 0.001);
        // At 0.55 s the second pass has gone back 0.25 s, to 0.05 s in the first tween. The calls
        // are not made again on the way back.
        engine.Step(1, 0.275);
        Assert.Equal(5, value, 0.001);
        engine.Step(1, 0.1);
        Assert.Equal(0, value);
        Assert.Equal(["first", "10", "beside", "completed"], calls);
    }

    [Fact]
    public void ALoopingSequenceRepeatsItsCallsUntilOneOfThemKillsIt()
    {
        var sequence = TweenManager.NewSequence();
        sequence.ThenCall(Note("a")).Then(Tween(10, 0.1f)).ThenCall(KillInThirdLoop).ThenCall(Note("b")).Forever();
        engine.StepSeconds(1);
        Assert.Equal("ababa", string.Concat(calls));

        void KillInThirdLoop()
        {
            // Five calls are "ababa", so the third loop is cut off before its "b".
            if (calls.Count == 5)
                sequence.Kill();
        }
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweenAndItsSequenceQuietly()
    {
        var doomed = new SceneObject("doomed");
        doomed.Transform.TweenScaleZ(2, 1).WithDelay(5).WhenCompleted(Note("completed")).WhenKilled(Note("killed"));
        TweenManager.NewSequence().Then(doomed.Transform.TweenLocalX(1, 0.1f)).ThenCall(Note("next")).Forever();
        engine.Step();
        // Catches one tween still in its delay and the other halfway through a sequence; not even
        // the killed callback is called.
        doomed.DestroyNow();
        engine.Step();
        Assert.Equal((0, 0), (TweenManager.Count, calls.Count));
    }

    [Fact]
    public void FailuresAreLoggedOnceAndSpareTheOtherTweens()
    {
        TweenManager.OfInt(() => 0, _ => throw new InvalidOperationException("setter"), 1, 1);
        TweenManager.After(0, () => throw new InvalidOperationException("callback"));
        // A billionth of a second fits millions of times into one frame, and the frame must end
        // all the same.
        TweenManager.After(1e-9f, Note("never")).Forever();
        Tween(10, 0.1f);
        engine.Step(6);
        // Six frames finish the good tween, and the two failures are logged once each, not once a
        // frame.
        Assert.Equal((10, 2), (value, engine.TakeErrors().Length));
    }

    [Fact]
    public void ATweenStartedOrRestartedByACallbackWaitsForTheNextFrame()
    {
        Tween? again = null;
        // Declared beforehand because its own callback restarts it. The first frame only starts a
        // child and the restart; the second and third each run the child of the frame before,
        // which makes two calls.
        again = TweenManager.NewSequence().ThenWait(0).WhenCompleted(() =>
        {
            TweenManager.After(0, Note("child"));
            again!.Restart();
        });
        engine.Step(3);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileGameTimeStands()
    {
        Time.Scale = 0;
        Tween(10, 0.1f);
        TweenManager.After(0.1f, Note("unscaled")).InUnscaledTime();
        engine.Step(6);
        Assert.Equal((0, 1), (value, calls.Count));
    }

    /// <summary>
    /// Linear, so that expected values are simply the share of time passed.
    /// </summary>
    private Tween Tween(float end, float duration) =>
        TweenManager.OfFloat(() => value, next => value = next, end, duration).WithEase(Ease.Linear);

    private TweenCallback Note(string text) => () => calls.Add(text);

    private T Halfway<T>(Func<ValueGetter<T>, ValueSetter<T>, T, float, Tweener> start, T from, T to)
    {
        // The getter keeps returning `from` and the setter writes only here, so the result is what
        // the tween set after 0.25 s of its 0.5 s.
        var shown = from;
        start(() => from, next => shown = next, to, 0.5f).WithEase(Ease.Linear);
        engine.Step(1, 0.25);
        return shown;
    }
}
