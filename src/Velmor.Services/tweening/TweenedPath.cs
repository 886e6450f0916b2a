namespace Velmor.Tweening;

/// <summary>A path that is laid out in a scene. Its object travels along it from its first frame.</summary>
public sealed class TweenedPath : ScriptComponent
{
    private Tween? tween;

    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are relative to the object's parent.</summary>
    public bool IsLocal { get; set; } = true;

    public PathType Type { get; set; } = PathType.CatmullRom;

    public float Duration { get; set; } = 1;

    public Ease Ease { get; set; }

    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    /// <summary>Travels the path again from its beginning.</summary>
    public void Restart() => (tween ??= Begin()).Restart();

    protected override void OnStart() => tween ??= Begin();

    private Tween Begin()
    {
        var path = IsLocal
            ? Transform.TweenLocalPath([.. Points], Duration, Type)
            : Transform.TweenPath([.. Points], Duration, Type);
        return path.WithEase(Ease).WithLoops(Loops, LoopType).WithTarget(this).KeptAlive();
    }
}
