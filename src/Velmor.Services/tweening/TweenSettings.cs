namespace Velmor.Tweening;

/// <summary>Settings, chained onto a tween as it is made. A callback replaces the earlier one of its kind.</summary>
public static class TweenSettings
{
    public static Tween WithEase(this Tween tween, Ease ease) => Enum.IsDefined(ease)
        ? tween.Set(ease, static (tween, ease) => tween.Ease = ease)
        : throw new ArgumentException($"There is no ease {ease}.");

    /// <summary>Waits so many seconds before the first loop.</summary>
    public static Tween WithDelay(this Tween tween, float seconds) =>
        tween.Set(seconds > 0 ? seconds : 0, static (tween, seconds) => tween.Delay = seconds);

    /// <summary>Plays so many times in all; a negative count never ends.</summary>
    public static Tween WithLoops(this Tween tween, int count, LoopType type = LoopType.Restart) => tween.Set(
        (count < 0 ? Tween.Endless : Math.Max(count, 1), type),
        static (tween, loops) => (tween.Loops, tween.LoopType) = loops);

    public static Tween Forever(this Tween tween, LoopType type = LoopType.Restart) =>
        tween.WithLoops(Tween.Endless, type);

    /// <summary>Ends the tween, with no callback, once the target is destroyed.</summary>
    public static Tween WithTarget(this Tween tween, EngineObject target)
    {
        // The tween's getter and setter reach through the target, so with none it could only fail in every frame.
        if (target is null)
        {
            tween.Kill();
            throw new ArgumentNullException(nameof(target), "A tween needs an object to change.");
        }

        return tween.Set(target, static (tween, target) => tween.Target = target);
    }

    /// <summary>Runs at the same speed whatever <see cref="Time.Scale"/> is.</summary>
    public static Tween InUnscaledTime(this Tween tween) =>
        tween.Set(true, static (tween, isOn) => tween.IgnoresTimeScale = isOn);

    /// <summary>Stays alive when it completes, so that it can be restarted.</summary>
    public static Tween KeptAlive(this Tween tween) =>
        tween.Set(true, static (tween, isOn) => tween.OutlivesCompletion = isOn);

    /// <summary>Keeps an object that moves along a path turned towards a world point.</summary>
    public static Tween Facing(this Tween tween, Vector3 worldPoint) => tween is PathTweener
        ? tween.Set(worldPoint, static (tween, point) => ((PathTweener)tween).Focus = point)
        : throw new ArgumentException("Only a tween along a path can face a point.");

    /// <summary>Called when the delay is over.</summary>
    public static Tween WhenStarted(this Tween tween, TweenCallback? callback) =>
        tween.Set(callback, static (tween, callback) => tween.Started = callback);

    /// <summary>Called in every frame that the tween plays, after the value is written.</summary>
    public static Tween WhenUpdated(this Tween tween, TweenCallback? callback) =>
        tween.Set(callback, static (tween, callback) => tween.Updated = callback);

    /// <summary>Called at the end of each loop, the last one too.</summary>
    public static Tween WhenLooped(this Tween tween, TweenCallback? callback) =>
        tween.Set(callback, static (tween, callback) => tween.Looped = callback);

    public static Tween WhenCompleted(this Tween tween, TweenCallback? callback) =>
        tween.Set(callback, static (tween, callback) => tween.Completed = callback);

    /// <summary>Called when the tween is killed, by hand or by completing.</summary>
    public static Tween WhenKilled(this Tween tween, TweenCallback? callback) =>
        tween.Set(callback, static (tween, callback) => tween.Killed = callback);

    private static Tween Set<T>(this Tween tween, T value, Action<Tween, T> assign)
    {
        if (tween.IsAlive)
            assign(tween, value);
        return tween;
    }
}
