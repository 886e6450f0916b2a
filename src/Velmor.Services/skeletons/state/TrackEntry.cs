namespace Velmor.Skeletons;

/// <summary>An animation as a track plays it, or will once the one before it has played long enough.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop)
    {
        (TrackIndex, Animation, Loop) = (trackIndex, animation, loop);
    }

    /// <summary>When the animation starts playing, as the current one of its track.</summary>
    public event AnimationState.TrackEntryDelegate? Started;

    /// <summary>When the track stops applying the animation: it was replaced, cleared, or has mixed out.</summary>
    public event AnimationState.TrackEntryDelegate? Ended;

    /// <summary>At the end of each pass, once a frame at most.</summary>
    public event AnimationState.TrackEntryDelegate? Completed;

    public event AnimationState.TrackEntryEventDelegate? Fired;

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>How long the entry before it plays, in seconds, before this one takes over.</summary>
    public float Delay { get; set; }

    /// <summary>Seconds of play since the entry became current, not wrapped by loops.</summary>
    public float TrackTime { get; set; }

    /// <summary>Where in the animation the track is: the track time wrapped by loops, or held at the end.</summary>
    public float AnimationTime => Loop && Animation.Duration > 0
        ? TrackTime % Animation.Duration
        : Math.Min(TrackTime, Animation.Duration);

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>How much of the animation's pose shows over the tracks below, from 0 to 1.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Seconds over which the animation mixes in from the one it replaced.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the mix that have passed.</summary>
    public float MixTime { get; set; }

    /// <summary>The entry that this one is mixing in from, until the mix is over.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to play after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Whether a pass has been played to its end.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    /// <summary>This entry's share of the pose against the one it mixes in from, from 0 to 1.</summary>
    public float MixWeight => MixingFrom is null || MixDuration <= 0 ? 1 : Math.Min(1, MixTime / MixDuration);

    /// <summary>The track time at the last application; -1 before the first, so that events at 0 fire.</summary>
    internal float AppliedTime { get; set; } = -1;

    public override string ToString() => Animation.Name;

    internal void OnStarted() => Started?.Invoke(this);

    internal void OnEnded() => Ended?.Invoke(this);

    internal void OnCompleted() => Completed?.Invoke(this);

    internal void OnFired(Event fired) => Fired?.Invoke(this, fired);
}
