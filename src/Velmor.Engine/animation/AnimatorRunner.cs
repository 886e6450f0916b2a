namespace VelmorEngine;

/// <summary>Advances every running animator by the frame's game time.</summary>
internal sealed class AnimatorRunner
{
    public AnimatorRunner() => Engine.Current.Schedule(FrameStage.Animation, Step);

    public List<Animator> Running { get; } = [];

    private void Step()
    {
        // An event may switch animators on or off; those are taken up or left out from the next frame.
        foreach (var animator in Running.ToArray())
        {
            if (animator.IsRunning)
                Log.Guard(animator.Advance, Time.Delta);
        }
    }
}
