namespace Velmor.Skeletons.Components;

/// <summary>
/// Shows a skeleton in the scene and plays its animations. Each frame the bones go back to their setup pose, and the
/// animation state poses them again; change them in <see cref="AnimationApplied"/> to go beyond the animations.
/// </summary>
public sealed class SkeletonAnimation : SkeletonRenderer
{
    /// <summary>Every animation that has become valid since the last memory purge, which destroys them.</summary>
    internal static List<SkeletonAnimation> list_animations = [];

    private string? animationName;

    /// <summary>After the animations have posed the bones, before the bones are placed in the skeleton.</summary>
    public event UpdateBonesDelegate? AnimationApplied;

    /// <summary>After the bones have been placed in the skeleton.</summary>
    public event UpdateBonesDelegate? WorldUpdated;

    /// <summary>Null until the skeleton has been made.</summary>
    [NotSaved]
    public AnimationState? AnimationState { get; private set; }

    /// <summary>The animation of track 0. Setting it plays that animation there, or clears the track.</summary>
    public string? AnimationName
    {
        get => AnimationState?.GetCurrent(0)?.Animation.Name ?? animationName;
        set
        {
            animationName = value;
            if (AnimationState is null)
                return;

            if (string.IsNullOrEmpty(value))
                AnimationState.ClearTrack(0);
            else if (AnimationState.GetCurrent(0)?.Animation.Name != value)
                AnimationState.SetAnimation(0, value, Loop);
        }
    }

    /// <summary>Whether the animation of <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Lets go of every animation registered since the last purge, destroying it and its object at once.
    /// </summary>
    public static void CleanState()
    {
        Log.Info("SkeletonAnimation CleanState");
        foreach (var animated in list_animations)
        {
            Forget(() =>
            {
                animated.AnimationState = null;
                animated.SkeletonDataAsset = null;
                DestroyWithObject(animated);
            });
        }

        list_animations = [];
    }

    /// <summary>
    /// Moves the animations on by that many seconds, times <see cref="TimeScale"/>, and poses the skeleton.
    /// </summary>
    public void Update(float delta)
    {
        if (Skeleton is not { } skeleton || AnimationState is not { } state)
            return;

        state.Update(delta * TimeScale);
        skeleton.SetBonesToSetupPose();
        state.Apply(skeleton);
        AnimationApplied?.Invoke(this);
        skeleton.UpdateWorldTransform();
        WorldUpdated?.Invoke(this);
    }

    protected override void OnInitialized()
    {
        AnimationState = new AnimationState(SkeletonDataAsset!.GetAnimationStateData());
        if (!string.IsNullOrEmpty(animationName))
            AnimationState.SetAnimation(0, animationName, Loop);
        list_animations.Add(this);
        Update(0);
    }

    protected override void OnUpdate() => Update(Time.Delta);
}
