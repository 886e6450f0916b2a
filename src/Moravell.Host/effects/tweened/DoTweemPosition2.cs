using Velmor.Tweening;

/// <summary>
/// Moves its object between two local points, shifted by a new random offset at each enable, and keeps it there.
/// </summary>
public sealed class DoTweemPosition2 : DoTweemPosition
{
    public Ease ee { get; set; } = Ease.Linear;

    /// <summary>Goes back and forth until disabled.</summary>
    public bool Loop { get; set; }

    /// <summary>The move under way, if any.</summary>
    public Tween? tw { get; private set; }

    protected override Tween Move()
    {
        tw = Transform.TweenLocalPosition(PosTo, Time).WithEase(ee);
        return Loop ? tw.Forever(LoopType.Yoyo) : tw;
    }

    // Scenes are tuned to the drift: each enable shifts the ends again from where the last left them.
    protected override void OnEnable()
    {
        ShiftEnds();
        Play();
    }

    protected override void OnStart() { }

    protected override void OnDisable() => tw?.Kill();
}
