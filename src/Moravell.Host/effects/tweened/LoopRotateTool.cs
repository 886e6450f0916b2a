using Velmor.Tweening;

/// <summary>Turns its object about its z axis from one angle to another, over and over.</summary>
public sealed class LoopRotateTool : ScriptComponent
{
    /// <summary>Seconds before the first turn.</summary>
    public float Delay { get; set; }

    /// <summary>Degrees about z where every turn begins.</summary>
    public float StartAngel { get; set; }

    /// <summary>Degrees about z where every turn ends.</summary>
    public float Angel { get; set; } = 30;

    /// <summary>Seconds of one turn.</summary>
    public float Dur { get; set; } = 10;

    public LoopType Type { get; set; } = LoopType.Restart;

    public RotateMode Mode { get; set; } = RotateMode.Shortest;

    /// <summary>The turn under way, if any.</summary>
    public Tween? tweener { get; private set; }

    protected override void OnEnable()
    {
        Transform.LocalEulerAngles = new Vector3(0, 0, StartAngel);
        tweener = Transform.TweenLocalRotation(new Vector3(0, 0, Angel), Dur, Mode).WithDelay(Delay).Forever(Type);
    }

    protected override void OnDisable() => tweener?.Kill();
}
