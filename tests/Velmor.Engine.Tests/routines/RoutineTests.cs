/*
 * Checks when routines, delayed calls and work posted from another thread run, and what ends them.
 * Mark notes a text with the current frame number, so the expected lists fix both the order and
 * the frame of each event. Frames last a sixtieth of a second, so 0.5 seconds is 30 frames at
 * normal scale. Deactivating or destroying the owner stops its routines, while disabling it does
 * not.
 */
using System.Collections;

namespace VelmorEngine.Tests;

public sealed class RoutineTests : HeadlessEngine
{
    private readonly Probe owner;
    private readonly List<string> marks = [];

    public RoutineTests() => owner = new SceneObject("owner").AddComponent<Probe>();

    [Fact]
    public void EachWaitEndsInItsFrame()
    {
        IEnumerator Inner()
        {
            yield return null;
            Mark("inner");
        }

        IEnumerator Walk()
        {
            Mark("begun");
            yield return Wait.Seconds(0.5f);
            Mark("timed");
            yield return Wait.EndOfFrame;
            Mark("drawn");
            yield return Inner();
            yield return owner.StartRoutine(Inner());
            Mark("joined");
            yield return Wait.Until(() => Time.FrameCount >= 40);
            Mark("met");
            yield return Wait.FixedStep;
            Mark($"fixed {Time.Delta}");
        }

        // The walk runs to its first wait at once, in frame 0. A nested iterator hands back in the
        // frame it ends, 31, but waiting for a started routine costs one more: it ends in 32 and
        // the walk goes on in 33. Frame 40 is at 0.667 seconds, so the next fixed step, at 0.68,
        // falls in frame 41.
        var routine = owner.StartRoutine(Walk());
        Step(50);

        Assert.Equal(
            ["begun@0", "timed@30", "drawn@30", "inner@31", "inner@32", "joined@33", "met@40", "fixed 0.02@41"], marks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void TimedWaitsAndFixedStepsFollowTheTimeScale()
    {
        owner.StartRoutine(MarkAfter(1));
        // Scale 0 holds the wait for 100 frames; at scale 2, 30 frames pass 1 second, so it ends
        // in frame 130. A fixed step stays 0.02 seconds long, which makes 50 of them.
        Time.Scale = 0;
        Step(100);
        Time.Scale = 2;
        Step(30);

        Assert.Equal(["woke@130", "unwound@130"], marks);
        Assert.Equal(50, LogLines.Count(line => line == "owner.Fixed"));
        Assert.Equal(2 * Time.UnscaledDelta, Time.Delta);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("deactivation")]
    [InlineData("destruction")]
    public void AStoppedRoutineUnwindsAndNeverResumes(string by)
    {
        var routine = owner.StartRoutine(MarkAfter(0), "sleeper");
        Action stop = by switch
        {
            "handle" => routine.Stop,
            "name" => () => owner.StopRoutine("sleeper"),
            "deactivation" => () => owner.SceneObject.SetActive(false),
            _ => owner.DestroyNow,
        };

        stop();
        owner.SceneObject.SetActive(true);
        Step(5);

        // Stopping runs the finally block at once, still in frame 0, and reactivating the object
        // does not revive the routine.
        Assert.Equal(["unwound@0"], marks);
    }

    /// <summary>
    /// Only the third routine goes on: the first throws, and the second finishes its action but is
    /// not resumed after the next wait.
    /// </summary>
    [Fact]
    public void ARoutineMayFailOrStopItselfAlone()
    {
        IEnumerator Do(Action action)
        {
            yield return null;
            action();
            yield return null;
            Mark("went on");
        }

        owner.StartRoutine(Do(() => throw new InvalidOperationException("broken")));
        owner.StartRoutine(Do(() => owner.StopRoutine("quitter")), "quitter");
        owner.StartRoutine(Do(() => owner.Enabled = false));
        Step(5);

        Assert.Equal(["went on@2"], marks);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Repeats are timed from when they were due, not from when they ran: due at 0, 0.5 and 1
    /// second, they fire in frames 1, 30 and 60. The late call would be due in frame 150, but its
    /// object is destroyed after 120.
    /// </summary>
    [Fact]
    public void DelayedCallsFireOnAnInactiveObjectUntilCancelledOrDestroyed()
    {
        owner.SceneObject.SetActive(false);
        owner.CallLater(() => Mark("once"), 0.25f);
        owner.CallRepeating(() => Mark("tick"), 0, 0.5f);
        StepSeconds(1);
        owner.CancelCalls();
        owner.CallLater(() => Mark("too late"), 1.5f);
        StepSeconds(1);
        owner.SceneObject.Destroy();
        StepSeconds(1);

        Assert.Equal(["tick@1", "once@15", "tick@30", "tick@60"], marks);
    }

    [Fact]
    public void BackgroundWorkReachesTheMainThreadInOrderAndItsFailureIsLogged()
    {
        Background.Run("worker", () =>
        {
            MainThread.Post(() => Mark("first"));
            MainThread.Post(() => MainThread.Post(() => Mark("passed on")));
            MainThread.Post(() => Mark("second"));
            throw new IOException("broken");
        }).Join();
        // Join has ensured that the worker's posts are queued before frame 1. A post made while
        // the queue is being run waits for the next frame.
        Step(2);

        Assert.Equal(["first@1", "second@1", "passed on@2"], marks);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    private IEnumerator MarkAfter(float seconds)
    {
        try
        {
            yield return Wait.Seconds(seconds);
            Mark("woke");
        }
        finally
        {
            Mark("unwound");
        }
    }

    private void Mark(string text) => marks.Add($"{text}@{Time.FrameCount}");
}
