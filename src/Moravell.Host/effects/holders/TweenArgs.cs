using Velmor.Tweening;

namespace Qelt;

/// <summary>A speed and an ease that the scripts keep with an object for their own tweens.</summary>
public sealed class TweenArgs : ScriptComponent
{
    public float Speed { get; set; } = 1;

    public Ease Ease { get; set; } = Ease.Linear;
}
