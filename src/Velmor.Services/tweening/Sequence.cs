namespace Velmor.Tweening;

/// <summary>Tweens, pauses and calls on one timeline. A tween gets its delay and loops before it is added.</summary>
public sealed class Sequence : Tween
{
    // In the order of their starts, so that the later of two tweens of one value has the last word.
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastStart;
    private double shownTime;

    internal Sequence()
        : base(0) => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything that the sequence holds.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Alongside(Tween tween) => At(lastStart, tween);

    public Sequence ThenWait(float seconds) => Then(new Interval(seconds));

    public Sequence ThenCall(TweenCallback callback) => Then(new Interval(0) { Completed = callback });

    /// <summary>Adds a tween that starts so many seconds into the sequence.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        if (!IsAlive || !tween.IsAlive)
            return this;
        CheckCanAdd(tween);

        tween.Parent = this;
        lastStart = seconds > 0 ? seconds : 0;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= lastStart) + 1, (lastStart, tween));
        Duration = MathF.Max(Duration, (float)(lastStart + tween.Length));
        return this;
    }

    /// <summary>Whether the target is this sequence's or that of a tween in it.</summary>
    internal override bool Concerns(EngineObject target) =>
        base.Concerns(target) || entries.Exists(entry => entry.Tween.Concerns(target));

    internal override void Die()
    {
        if (!IsAlive)
            return;

        base.Die();
        entries.ForEach(static entry => entry.Tween.Die());
        entries.Clear();
    }

    private protected override void ReadStart()
    {
        // Each tween reads its own start value when its turn comes.
    }

    private protected override void Show(double share, long laps)
    {
        var time = Math.Clamp(share, 0, 1) * Duration;
        var isForward = time >= shownTime;
        shownTime = time;
        if (isForward)
            GoForward(time, isAtEnd: share >= 1);
        else
            GoBack(time);
    }

    private protected override void ShowStart()
    {
        shownTime = 0;
        GoBack(-1);
    }

    private void GoForward(double time, bool isAtEnd)
    {
        var moves = Moves;
        for (var index = 0; index < entries.Count && moves == Moves; index++)
        {
            var (start, tween) = entries[index];
            // At the end each tween is told its own length, which no rounding can fall short of.
            if (!tween.IsComplete && start <= time + Tolerance)
                tween.Seek(isAtEnd ? tween.Length : time - start);
        }
    }

    private void GoBack(double time)
    {
        var moves = Moves;
        for (var index = entries.Count - 1; index >= 0 && moves == Moves; index--)
        {
            var (start, tween) = entries[index];
            if (tween.IsUnderWay && time - start < tween.Length)
                tween.Seek(time - start);
        }
    }

    private void CheckCanAdd(Tween tween)
    {
        if (IsUnderWay || Parent is not null)
            throw new InvalidOperationException("A sequence cannot grow once it has started or is in another one.");
        if (tween == this || tween.Parent is not null || tween.IsUnderWay)
            throw new ArgumentException("Only a tween that has not started and is in no sequence can be added.");
        if (double.IsInfinity(tween.Length))
            throw new ArgumentException("An endless tween cannot be in a sequence. Loop the sequence instead.");
    }
}
