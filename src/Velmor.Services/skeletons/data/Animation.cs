namespace Velmor.Skeletons;

/// <summary>Keyed changes to a skeleton's bones and slots over time, and the events that it fires.</summary>
public sealed class Animation(string name, List<Timeline> timelines, float duration)
{
    public string Name => name;

    /// <summary>Null once the memory purge has cleared the animation.</summary>
    public List<Timeline>? Timelines { get; internal set; } = timelines;

    /// <summary>How long one pass lasts, in seconds.</summary>
    public float Duration { get; set; } = duration;

    /// <summary>Poses the skeleton at a time, and collects the events that fell since the last time.</summary>
    /// <param name="last">The time at which it was last applied, not wrapped by loops; -1 before the first
    /// time.</param>
    /// <param name="time">The time now, not wrapped by loops.</param>
    /// <param name="events">Where the fired events go, or null to fire none.</param>
    /// <param name="alpha">How far towards this animation's pose the skeleton moves, from 0 to 1.</param>
    public void Apply(Skeleton skeleton, float last, float time, bool loop, List<Event>? events, float alpha)
    {
        var posed = loop && Duration > 0 ? time % Duration : Math.Min(time, Duration);
        foreach (var timeline in Timelines ?? [])
        {
            if (timeline is EventTimeline fired)
            {
                if (events != null)
                    fired.Fire(last, time, Duration, loop, events);
            }
            else
            {
                timeline.Apply(skeleton, posed, alpha);
            }
        }
    }

    public override string ToString() => Name;
}
