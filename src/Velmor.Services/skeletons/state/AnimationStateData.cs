namespace Velmor.Skeletons;

/// <summary>How long the change from one animation of a skeleton data to another takes.</summary>
public sealed class AnimationStateData(SkeletonData skeletonData)
{
    private readonly Dictionary<(Animation From, Animation To), float> mixes = [];

    public SkeletonData SkeletonData => skeletonData;

    /// <summary>The mix duration, in seconds, of every pair without one of its own.</summary>
    public float DefaultMix { get; set; }

    /// <exception cref="ArgumentException">The skeleton data has no animation of one of the names.</exception>
    public void SetMix(string fromName, string toName, float duration) =>
        SetMix(Find(fromName), Find(toName), duration);

    public void SetMix(Animation from, Animation to, float duration) => mixes[(from, to)] = duration;

    public float GetMix(Animation from, Animation to) => mixes.TryGetValue((from, to), out var duration)
        ? duration
        : DefaultMix;

    private Animation Find(string name) =>
        skeletonData.FindAnimation(name) ?? throw new ArgumentException($"There is no animation \"{name}\".");
}
