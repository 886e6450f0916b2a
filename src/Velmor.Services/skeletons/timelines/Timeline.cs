namespace Velmor.Skeletons;

/// <summary>What an animation changes over time: one property of one bone or slot.</summary>
public abstract class Timeline
{
    /// <summary>The last key's time.</summary>
    public abstract float Duration { get; }

    /// <summary>
    /// Moves the pose towards the timeline's value at that time, by <paramref name="alpha"/> of the way.
    /// </summary>
    internal abstract void Apply(Skeleton skeleton, float time, float alpha);
}
