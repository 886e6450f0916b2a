using System.Runtime.CompilerServices;
using Velmor.Tweening.Core;

namespace Velmor.Tweening;

internal sealed class ValueTweener<T>(
    ValueGetter<T> get, ValueSetter<T> set, T end, float duration, Func<T, T, double, T> mix) : Tweener(duration)
{
    private readonly T end =
        IsFinite(end) ? end : throw new ArgumentOutOfRangeException(nameof(end), $"{end} is not finite.");
    private T start = default!;

    private protected override void ReadStart() => start = get();

    // The two ends are written as they were given, free of rounding.
    private protected override void Write(double amount) =>
        set(amount == 0 ? start : amount == 1 ? end : mix(start, end, amount));

    // Refused as the tween is made: a value that is no number would fail in the target's setter on a later frame.
    private static bool IsFinite(T value) =>
        typeof(T) == typeof(float) ? float.IsFinite(Unsafe.As<T, float>(ref value))
        : typeof(T) == typeof(double) ? double.IsFinite(Unsafe.As<T, double>(ref value))
        : typeof(T) == typeof(Vector2) ? float.IsFinite(Unsafe.As<T, Vector2>(ref value).LengthSquared())
        : typeof(T) == typeof(Vector3) ? float.IsFinite(Unsafe.As<T, Vector3>(ref value).LengthSquared())
        : typeof(T) != typeof(Vector4) || float.IsFinite(Unsafe.As<T, Vector4>(ref value).LengthSquared());
}
