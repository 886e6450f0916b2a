namespace Velmor.Tweening;

/// <summary>A tween of nothing: it only takes its time.</summary>
internal sealed class Interval(float duration) : Tween(duration)
{
    private protected override void ReadStart()
    {
    }

    private protected override void Show(double share, long laps)
    {
    }
}
