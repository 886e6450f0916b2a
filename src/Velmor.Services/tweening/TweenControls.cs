namespace Velmor.Tweening;

/// <summary>Steers a tween. One that is dead, or that a sequence plays, takes no notice of any but a kill.</summary>
public static class TweenControls
{
    /// <summary>Stops the tween for good: where it is, or at its end if it is to be completed first.</summary>
    public static void Kill(this Tween tween, bool complete = false)
    {
        if (complete)
            tween.Complete();
        tween.Die();
    }

    /// <summary>Jumps to the end and raises the callbacks on the way. An endless tween has no end to jump to.</summary>
    public static void Complete(this Tween tween)
    {
        if (tween is { IsComplete: false, Parent: null, Loops: not Tween.Endless })
            tween.Seek(tween.Length);
    }

    public static void Pause(this Tween tween) => tween.IsPaused = tween.Parent is null;

    public static void Resume(this Tween tween) => tween.IsPaused = false;

    /// <summary>Plays again from the start of the delay, between the same two values as before.</summary>
    public static void Restart(this Tween tween)
    {
        if (tween.Parent is null)
            tween.StartOver();
    }
}
