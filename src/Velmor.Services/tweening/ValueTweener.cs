using Velmor.Tweening.Core;

namespace Velmor.Tweening;

internal sealed class ValueTweener<T>(
    ValueGetter<T> get, ValueSetter<T> set, T end, float duration, Func<T, T, double, T> mix) : Tweener(duration)
{
    private T start = default!;

    private protected override void ReadStart() => start = get();

    // The two ends are written as they were given, free of rounding.
    private protected override void Write(double amount) =>
        set(amount == 0 ? start : amount == 1 ? end : mix(start, end, amount));
}
