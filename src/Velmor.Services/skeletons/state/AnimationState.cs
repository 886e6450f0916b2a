namespace Velmor.Skeletons;

/// <summary>
/// Plays animations on tracks: each track plays one at a time, mixes into the next over its mix duration, and covers
/// the tracks below it. Callbacks run after the update or the application that caused them, in the order of cause.
/// </summary>
public sealed class AnimationState(AnimationStateData data)
{
    private readonly List<TrackEntry?> tracks = [];
    private readonly List<Event> fired = [];
    private readonly List<Notice> notices = [];
    private bool isTelling;

    public delegate void TrackEntryDelegate(TrackEntry entry);

    public delegate void TrackEntryEventDelegate(TrackEntry entry, Event e);

    private enum NoticeKind : byte
    {
        Started,
        Ended,
        Completed,
        Fired,
    }

    /// <summary>When any entry starts; its own callback runs first.</summary>
    public event TrackEntryDelegate? Started;

    public event TrackEntryDelegate? Ended;

    public event TrackEntryDelegate? Completed;

    public event TrackEntryEventDelegate? Fired;

    public AnimationStateData Data => data;

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The current entry of each track, or null where a track plays nothing.</summary>
    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>
    /// Plays an animation on a track at once, mixing in from the one it replaces. The queue is dropped.
    /// </summary>
    /// <exception cref="ArgumentException">The skeleton has no animation of that name.</exception>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        var entry = new TrackEntry(trackIndex, animation, loop);
        TakeOver(trackIndex, entry);
        Tell();
        return entry;
    }

    /// <summary>
    /// Queues an animation to play after the last one queued on the track, or at once on an empty track. With a
    /// delay of 0 or less it takes over when the one before has played a pass, less the mix, plus the delay.
    /// </summary>
    /// <exception cref="ArgumentException">The skeleton has no animation of that name.</exception>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        var last = GetCurrent(trackIndex);
        if (last is null)
            return SetAnimation(trackIndex, animation, loop);

        while (last.Next is { } next)
            last = next;

        if (delay <= 0)
            delay = Math.Max(0, last.Animation.Duration - data.GetMix(last.Animation, animation)) + delay;

        var entry = new TrackEntry(trackIndex, animation, loop) { Delay = Math.Max(0, delay) };
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track at once; its animations end, and the pose that they left stays.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } entry)
            return;

        tracks[trackIndex] = null;
        if (entry.MixingFrom is { } from)
            Notify(NoticeKind.Ended, from);
        Notify(NoticeKind.Ended, entry);
        Tell();
    }

    public void ClearTracks()
    {
        for (var index = 0; index < tracks.Count; index++)
            ClearTrack(index);
    }

    /// <summary>Moves every track on by that many seconds, starting the queued entries that are due.</summary>
    public void Update(float delta)
    {
        for (var index = 0; index < tracks.Count; index++)
        {
            if (tracks[index] is not { } entry)
                continue;

            Advance(entry, delta);
            if (entry.MixingFrom is { } from)
            {
                from.TrackTime += delta * TimeScale * from.TimeScale;
                entry.MixTime += delta * TimeScale;
                if (entry.MixTime >= entry.MixDuration)
                {
                    entry.MixingFrom = null;
                    Notify(NoticeKind.Ended, from);
                }
            }

            if (entry.Next is { } next && entry.TrackTime >= next.Delay)
            {
                next.TrackTime = entry.TrackTime - next.Delay;
                TakeOver(index, next);
            }
        }

        Tell();
    }

    /// <summary>Poses the skeleton by every track, from the lowest up, and fires the events that fell since.</summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (var entry in tracks)
        {
            if (entry is null)
                continue;

            // The outgoing pose first, so that the incoming one moves it the mix's share of the way.
            if (entry.MixingFrom is { } from)
            {
                from.Animation.Apply(skeleton, from.AppliedTime, from.TrackTime, from.Loop, null, from.Alpha);
                from.AppliedTime = from.TrackTime;
            }

            fired.Clear();
            entry.Animation.Apply(
                skeleton, entry.AppliedTime, entry.TrackTime, entry.Loop, fired, entry.MixWeight * entry.Alpha);
            entry.AppliedTime = entry.TrackTime;
            foreach (var key in fired)
                Notify(NoticeKind.Fired, entry, key);
        }

        Tell();
    }

    public override string ToString() => string.Join(", ", tracks.Select(entry => entry?.Animation.Name ?? "-"));

    private void Advance(TrackEntry entry, float delta)
    {
        var (before, duration) = (entry.TrackTime, entry.Animation.Duration);
        entry.TrackTime += delta * TimeScale * entry.TimeScale;
        var isPassOver = entry.Loop && duration > 0
            ? MathF.Floor(entry.TrackTime / duration) > MathF.Floor(before / duration)
            : before < duration && entry.TrackTime >= duration;
        if (isPassOver)
            Notify(NoticeKind.Completed, entry);
    }

    private void TakeOver(int trackIndex, TrackEntry entry)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        while (tracks.Count <= trackIndex)
            tracks.Add(null);

        if (tracks[trackIndex] is { } current)
        {
            // Only two animations mix on a track: one that was still mixing out is let go at once.
            if (current.MixingFrom is { } older)
                Notify(NoticeKind.Ended, older);
            (current.MixingFrom, current.Next) = (null, null);

            entry.MixDuration = data.GetMix(current.Animation, entry.Animation);
            if (entry.MixDuration > 0)
                entry.MixingFrom = current;
            else
                Notify(NoticeKind.Ended, current);
        }

        tracks[trackIndex] = entry;
        Notify(NoticeKind.Started, entry);
    }

    private Animation Find(string name) =>
        data.SkeletonData.FindAnimation(name) ?? throw new ArgumentException($"There is no animation \"{name}\".");

    private void Notify(NoticeKind kind, TrackEntry entry, Event? key = null) => notices.Add(new(kind, entry, key));

    /// <summary>Runs the callbacks of what has happened. One that a callback causes runs after the rest.</summary>
    private void Tell()
    {
        if (isTelling)
            return;

        isTelling = true;
        try
        {
            for (var index = 0; index < notices.Count; index++)
                Tell(notices[index]);
        }
        finally
        {
            notices.Clear();
            isTelling = false;
        }
    }

    private void Tell(Notice notice)
    {
        var entry = notice.Entry;
        switch (notice.Kind)
        {
            case NoticeKind.Started: entry.OnStarted(); Started?.Invoke(entry); break;
            case NoticeKind.Ended: entry.OnEnded(); Ended?.Invoke(entry); break;
            case NoticeKind.Completed: entry.OnCompleted(); Completed?.Invoke(entry); break;
            case NoticeKind.Fired: entry.OnFired(notice.Event!); Fired?.Invoke(entry, notice.Event!); break;
        }
    }

    private readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, Event? Event);
}
