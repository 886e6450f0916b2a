using System.Runtime.CompilerServices;
using Velmor.Tweening;

/// <summary>
/// Jolts an object about its local position by a random offset within an amount that dies away, and puts it back
/// where it was at the end.
/// </summary>
public static class PositionShake
{
    // A new shake of an object ends the one under way first, so that it starts from the resting place, not a jolt.
    private static readonly ConditionalWeakTable<Transform, Tween> Running = [];

    /// <summary>Shakes the transform for that many seconds, each axis within its part of the amount.</summary>
    public static Tween Start(Transform target, Vector3 amount, float seconds)
    {
        if (!float.IsFinite(seconds) || !float.IsFinite(amount.LengthSquared()))
            throw new ArgumentOutOfRangeException(nameof(amount), $"A shake of {amount} for {seconds} s is endless.");
        if (Running.TryGetValue(target, out var earlier))
            earlier.Complete();
        var origin = target.LocalPosition;
        var shake = TweenManager
            .OfFloat(() => 1, left => target.LocalPosition = origin + Jolt(amount * left), 0, seconds)
            .WithEase(Ease.Linear)
            .WithTarget(target)
            .WhenCompleted(() => target.LocalPosition = origin)
            .WhenKilled(() => target.LocalPosition = origin);
        Running.AddOrUpdate(target, shake);
        return shake;
    }

    private static Vector3 Jolt(Vector3 amount) =>
        new(Spread() * amount.X, Spread() * amount.Y, Spread() * amount.Z);

    private static float Spread() => (float)(Random.Shared.NextDouble() * 2 - 1);
}
