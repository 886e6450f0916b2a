namespace Qelt;

/// <summary>Settings that the scripts read for a short-lived effect, and a flip to the parent's turn.</summary>
public sealed class AutoDeactive : ScriptComponent
{
    public bool isNeedHitAnim { get; set; } = true;

    /// <summary>Whether <see cref="SetDir"/> turns the object as its parent is turned.</summary>
    public bool isNeedFlip { get; set; }

    public float ActiveDelay { get; set; } = -1;

    public float LifeTime { get; set; } = -1;

    public void SetDir()
    {
        if (isNeedFlip && Transform.Parent is { } parent)
            Transform.LocalEulerAngles = parent.LocalEulerAngles;
    }
}
