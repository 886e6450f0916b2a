namespace Velmor.Tweening;

/// <summary>Steps every tween that is not in a sequence, in the order in which they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public TweenRunner() => Engine.Current.Schedule(FrameStage.Tweens, Step);

    /// <summary>A copy, so that a callback may start tweens while it is walked.</summary>
    public List<Tween> Alive => tweens.FindAll(IsOwn);

    public void Add(Tween tween) => tweens.Add(tween);

    private static bool IsOwn(Tween tween) => tween is { IsAlive: true, Parent: null };

    private void Step()
    {
        // A tween that a callback starts waits for the next frame.
        for (int index = 0, count = tweens.Count; index < count; index++)
        {
            var tween = tweens[index];
            if (tween.Target is { IsDestroyed: true })
                tween.Abandon();
            else if (tween is { IsPlaying: true, Parent: null })
                tween.Seek(tween.Elapsed + (tween.IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta));
        }

        tweens.RemoveAll(static tween => !IsOwn(tween));
    }
}
