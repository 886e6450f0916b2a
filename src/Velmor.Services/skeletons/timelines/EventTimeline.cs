namespace Velmor.Skeletons;

/// <summary>Fires events at their times, once on each pass through the animation.</summary>
public sealed class EventTimeline : Timeline
{
    private const int MostPasses = 16;

    private readonly List<Event> events = [];

    public IReadOnlyList<Event> Events => events;

    public override float Duration => events is [.., var last] ? last.Time : 0;

    public void Add(Event fired)
    {
        events.Add(fired);
        events.Sort((one, other) => one.Time.CompareTo(other.Time));
    }

    /// <summary>
    /// Adds the events whose times lie after <paramref name="last"/>, up to and with <paramref name="time"/>.
    /// </summary>
    /// <param name="last">The time of the previous application, not wrapped by the loops; -1 before the first.</param>
    /// <param name="time">The time now, not wrapped either.</param>
    internal void Fire(float last, float time, float duration, bool loop, List<Event> fired)
    {
        var isLooping = loop && duration > 0;
        var lastPass = isLooping ? Math.Floor((double)time / duration) : 0;
        var firstPass = isLooping ? Math.Max(0, Math.Floor((double)last / duration)) : 0;

        // A jump across many passes, such as a time set far ahead, fires the events of the latest ones only.
        // Counted, as passes this far on are too large for a step of one to change them.
        var passes = double.IsFinite(lastPass) ? (int)Math.Min(lastPass - firstPass + 1, MostPasses) : 0;
        for (var pass = lastPass - passes + 1; passes-- > 0; pass++)
        {
            foreach (var key in events)
            {
                var at = pass * duration + key.Time;
                if (at > last && at <= time)
                    fired.Add(key);
            }
        }
    }

    internal override void Apply(Skeleton skeleton, float time, float alpha)
    {
    }
}
