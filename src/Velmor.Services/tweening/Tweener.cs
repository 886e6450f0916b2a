namespace Velmor.Tweening;

/// <summary>A tween of one value, as opposed to a <see cref="Sequence"/>.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(float duration)
        : base(duration)
    {
    }

    /// <summary>Writes the value at an amount: 0 is the start and 1 the end, and it may lie beyond.</summary>
    private protected abstract void Write(double amount);

    private protected sealed override void Show(double share, long laps) => Write(laps + share);
}
