using System.Collections;
using Velmor.Tweening;

/// <summary>
/// The base of the components that pose their object, wait, and tween it to another pose, and that stop the tween
/// when disabled.
/// </summary>
public abstract class TweenedPose : ScriptComponent
{
    /// <summary>Seconds of the tween.</summary>
    public float Time { get; set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; set; }

    /// <summary>Goes back and forth until disabled.</summary>
    public bool Loop { get; set; }

    /// <summary>The tween under way, if any.</summary>
    public Tween? tw { get; private set; }

    /// <summary>Stops the last tween, poses the object and tweens it after the delay.</summary>
    public void Play()
    {
        tw?.Kill();
        Pose();
        StartRoutine(TweenAfterDelay());
    }

    /// <summary>Puts the object in its start pose.</summary>
    protected abstract void Pose();

    /// <summary>The tween to the end pose.</summary>
    protected abstract Tween Begin();

    protected override void OnEnable() => Play();

    protected override void OnDisable() => tw?.Kill();

    private IEnumerator TweenAfterDelay()
    {
        yield return Wait.Seconds(Delay);
        tw = Begin();
        if (Loop)
            tw.Forever(LoopType.Yoyo);
    }
}
