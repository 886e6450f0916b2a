namespace Qelt;

/// <summary>The base of the game's widgets.</summary>
public abstract class GBehaviour : ScriptComponent
{
    protected static readonly Vector3 defaultVisiblePos = Vector3.Zero;
    protected static readonly Vector3 defaultInvisiblePos = new(0, 0, -1000);

    /// <summary>Where the widget stands while it is shown.</summary>
    public virtual Vector3 VisiblePos() => defaultVisiblePos;

    /// <summary>Where the widget waits while it is hidden.</summary>
    public virtual Vector3 InvisiblePos() => defaultInvisiblePos;

    public virtual void Init() { }
}
