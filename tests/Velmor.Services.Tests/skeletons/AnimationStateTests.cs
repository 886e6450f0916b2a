/*
 * Plays the fixture's "wave" and "rest" animations through an `AnimationState` and checks poses,
 * mixes, events and queued entries. The constructor reads the skeleton and its mix times, then
 * subscribes to the state's events, which write lines into `told` in the order they are raised. A
 * test sets or queues an animation, moves time on with `Play`, and compares the bones, the slots
 * or those lines.
 */
using System.Text;
using Velmor.Skeletons;

namespace Velmor.Services.Tests;

public sealed class AnimationStateTests
{
    private readonly Skeleton skeleton;
    private readonly AnimationState state;
    private readonly List<string> told = [];

    public AnimationStateTests()
    {
        var data = SkeletonFixture.Read();
        var mixes = new AnimationStateData(data);
        SkeletonJson.ReadMixes(ContentJson.ParseObject(Encoding.UTF8.GetBytes(SkeletonFixture.Json)), mixes);
        (skeleton, state) = (new Skeleton(data), new AnimationState(mixes));
        state.Started += entry => told.Add($"start {entry}");
        state.Ended += entry => told.Add($"end {entry}");
        state.Completed += entry => told.Add($"complete {entry}");
        state.Fired += (entry, fired) => told.Add($"{fired} {fired.Int} {fired.String} at {entry.TrackTime:0.0}");
    }

    /// <summary>
    /// Bones are indexed in the order of the fixture's list: root, arm, hand.
    /// </summary>
    private Bone Arm => skeleton.Bones[1];

    private Bone Hand => skeleton.Bones[2];

    [Theory]
    [InlineData(0.25, 22.5, 2, 0)]
    [InlineData(0.75, 67.5, 4, 0)] // held from 0.5 on
    [InlineData(1.0, 90, 8, 8)]
    [InlineData(3.0, 90, 8, 8)] // it does not loop, so the last keys hold
    public void KeysAreMetAndInterpolatedOrHeld(double time, float rotation, float x, float y)
    {
        state.SetAnimation(0, "wave", loop: false);

        Play((float)time);

        Assert.Equal(rotation, Arm.Rotation, 0.001);
        // Move keys are offsets from the setup position, which for the hand is (5, 0). At 0.25 s
        // it is halfway to the key (4, 0), so X is 5 + 2.
        Assert.Equal(new Vector2(5 + x, y), new Vector2(Hand.X, Hand.Y));
    }

    [Fact]
    public void AMixMovesFromTheOldPoseToTheNewOverItsDurationAndThenEndsTheOld()
    {
        state.SetAnimation(0, "wave", loop: true);
        // Stops just short of the loop's end, so both events have fired but the pass is not yet
        // complete.
        Play(1.0f - 0.0001f);
        var entry = state.SetAnimation(0, "rest", loop: false);

        Assert.Equal(0, entry.MixWeight);
        Play(0.25f);
        Assert.Equal((0.5f, "wave"), (entry.MixWeight, entry.MixingFrom?.Animation.Name));
        // The old animation runs on while it fades: wave has wrapped to about 0.25 s, or 22.5
        // degrees, and half of that remains against rest's 0.
        Assert.Equal(0.5f * float.Lerp(0, 90, 0.25f), Arm.Rotation, 0.01);

        Play(0.25f);
        Assert.Equal((1f, null), (entry.MixWeight, entry.MixingFrom));
        Assert.Equal(0, Arm.Rotation, 0.001);
        // Wave passed its loop point during the mix, yet neither "complete" nor another "step" is
        // told: an entry being mixed out raises only its end.
        Assert.Equal(["start wave", "step 1 left at 1.0", "step 2 right at 1.0", "start rest", "end wave"], told);
    }

    [Fact]
    public void EventsFireOnceAtTheirTimesOnEveryPassOfALoop()
    {
        state.SetAnimation(0, "wave", loop: true);

        // An eighth of a second is exact in binary, so frames fall right on 0.5, 1.0, 1.5 and 2.0.
        // The event at 0 is met by the first frame, whose time of 0.125 prints as 0.1.
        for (var frame = 0; frame < 17; frame++)
            Play(0.125f);

        Assert.Equal(
            [
                "start wave", "step 1 left at 0.1", "step 2 right at 0.5", "complete wave", "step 1 left at 1.0",
                "step 2 right at 1.5", "complete wave", "step 1 left at 2.0",
            ],
            told);
    }

    /// <summary>
    /// At 39.75 the last pass is already beyond its event at 0.5, so passes 24 to 39 give 16 x 2 =
    /// 32.
    /// </summary>
    [Theory]
    [InlineData(39.75f, 32)] // both events of each of the 16 latest passes
    [InlineData(1e30f, 32)]
    [InlineData(float.PositiveInfinity, 0)]
    public void AJumpFarAheadFiresOnlyTheEventsOfTheLatestPasses(float time, int count)
    {
        state.SetAnimation(0, "wave", loop: true);

        Play(time);

        Assert.Equal(count, told.Count(line => line.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnAttachmentTimelineSwitchesTheSlotsPicture()
    {
        state.SetAnimation(0, "wave", loop: true);

        Play(0.4f);
        Assert.Equal("fist", skeleton.Slots[1].Attachment?.Name);
        Play(0.2f);
        Assert.Equal("open", skeleton.Slots[1].Attachment?.Name);
        // Alpha runs from 1 to 0 over the second, so 0.4 is left at 0.6 s.
        Assert.Equal(0.4f, skeleton.Slots[1].Color.A, 0.001);
        Play(0.5f);
        Assert.Equal("fist", skeleton.Slots[1].Attachment?.Name);
    }

    [Fact]
    public void AQueuedAnimationTakesOverWhenThePassBeforeItEndsLessTheMix()
    {
        state.SetAnimation(0, "wave", loop: false);
        var rest = state.AddAnimation(0, "rest", loop: false, delay: 0);
        rest.Started += entry => told.Add($"own start {entry}");

        // A delay of 0 is worked out from the entry before: wave's 1 s less the mix of 0.5 s.
        Assert.Equal(0.5f, rest.Delay);
        Play(0.45f);
        Assert.Equal("wave", state.GetCurrent(0)?.Animation.Name);
        Play(0.1f);
        Assert.Equal((rest, 0.05f), (state.GetCurrent(0), rest.TrackTime), new EntryAndTime());
        Assert.Contains("own start rest", told);
        // The entry's own listeners are told before those of the state.
        Assert.Equal("start rest", told[told.IndexOf("own start rest") + 1]);

        // Only 0.05 s of the 0.5 s mix has passed, so wave is still fading and the clear has to
        // end both entries, the older first.
        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal(["end wave", "end rest"], told.Where(line => line.StartsWith("end", StringComparison.Ordinal)));
    }

    private void Play(float seconds)
    {
        // Time moves first, then the bones go back to their setup pose, so that the animation is
        // applied to that and not to the last frame's result. World transforms come last because
        // they are computed from the finished local pose.
        state.Update(seconds);
        skeleton.SetBonesToSetupPose();
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>
    /// Compares times with a tolerance, as 0.45 + 0.1 - 0.5 is not exactly 0.05 in floats.
    /// </summary>
    private sealed class EntryAndTime : IEqualityComparer<(TrackEntry?, float)>
    {
        public bool Equals((TrackEntry?, float) x, (TrackEntry?, float) y) =>
            x.Item1 == y.Item1 && Math.Abs(x.Item2 - y.Item2) < 0.001;

        /// <summary>
        /// Times that differ slightly can count as equal, and equal values must share a hash, so it
        /// is constant.
        /// </summary>
        public int GetHashCode((TrackEntry?, float) obj) => 0;
    }
}
