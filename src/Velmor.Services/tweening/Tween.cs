namespace Velmor.Tweening;

/// <summary>
/// A change over time. It plays from the next tween update and is killed when it completes. A handle may be kept
/// for longer: everything done to a dead tween is ignored.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    // Sums of frame times miss round numbers by a hair, which must not cost a whole frame.
    private protected const double Tolerance = 1e-5;

    // Loops too short to be seen must not be able to hold up a frame.
    private const int MostLoopsAtOnce = 100;

    private bool knowsStart;
    private long loop;

    private protected Tween(float duration)
    {
        Duration = duration > 0 ? duration : 0;
        Engine.Current.Service<TweenRunner>().Add(this);
    }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The object whose destruction ends the tween.</summary>
    public EngineObject? Target { get; internal set; }

    public bool IsAlive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; }

    internal bool IgnoresTimeScale { get; set; }

    internal bool OutlivesCompletion { get; set; }

    internal bool IsPaused { get; set; }

    /// <summary>The sequence that plays this tween in place of the runner.</summary>
    internal Sequence? Parent { get; set; }

    internal TweenCallback? Started { get; set; }

    internal TweenCallback? Updated { get; set; }

    internal TweenCallback? Looped { get; set; }

    internal TweenCallback? Completed { get; set; }

    internal TweenCallback? Killed { get; set; }

    /// <summary>The seconds played, the delay included.</summary>
    internal double Elapsed { get; private set; }

    /// <summary>The seconds from the start of the delay to the end of the last loop.</summary>
    internal double Length => Loops == Endless ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal bool IsUnderWay { get; private set; }

    /// <summary>Changes when the tween is moved or killed: it tells a step that a callback has overtaken it.</summary>
    private protected int Moves { get; private set; }

    /// <summary>Puts the tween at a time. Callbacks are raised only on the way forward.</summary>
    internal void Seek(double time)
    {
        if (Target is { IsDestroyed: true })
            Abandon();
        if (!IsAlive)
            return;

        var isForward = time >= Elapsed;
        Elapsed = time;
        Moves++;
        try
        {
            if (time + Tolerance < Delay)
                Rewind();
            else if (Start())
                Play(time - Delay, isForward);
        }
        catch (Exception error)
        {
            // A getter or setter that fails once would fail in every frame.
            Log.Exception(error);
            Abandon();
        }
    }

    internal void StartOver()
    {
        Seek(double.NegativeInfinity);
        Elapsed = 0;
        IsPaused = false;
    }

    internal virtual bool Concerns(EngineObject target) => ReferenceEquals(Target, target);

    internal virtual void Die()
    {
        if (!IsAlive)
            return;

        IsAlive = false;
        Moves++;
        Raise(Killed);
        // A handle that is kept must not keep the callbacks' objects.
        Started = Updated = Looped = Completed = Killed = null;
    }

    /// <summary>Ends the tween, and the sequences around it, without a callback.</summary>
    internal void Abandon()
    {
        Killed = null;
        Parent?.Abandon();
        Die();
    }

    /// <summary>Called once, when the delay is over for the first time.</summary>
    private protected abstract void ReadStart();

    /// <summary>Shows a share of the change; <paramref name="laps"/> whole changes lie before it.</summary>
    private protected abstract void Show(double share, long laps);

    /// <summary>Shows the state from before the tween began.</summary>
    private protected virtual void ShowStart() => Show(0, 0);

    private bool Start()
    {
        if (IsUnderWay)
            return true;

        IsUnderWay = true;
        if (!knowsStart)
            ReadStart();
        knowsStart = true;
        return Raise(Started);
    }

    private void Play(double played, bool isForward)
    {
        var isOver = Elapsed + Tolerance >= Length;
        var dueLoop = isOver ? Loops - 1 : Duration > 0 ? (long)((played + Tolerance) / Duration) : 0;
        if (!GoToLoop(dueLoop))
            return;

        IsComplete = isOver;
        if (!ShowLoop(isOver || Duration == 0 ? 1 : played / Duration - loop) || !Raise(Updated))
            return;
        if (isOver && isForward && Raise(Looped) && Raise(Completed) && Parent is null && !OutlivesCompletion)
            Die();
    }

    private bool GoToLoop(long dueLoop)
    {
        loop = Math.Clamp(loop, dueLoop - MostLoopsAtOnce, dueLoop);
        while (loop < dueLoop)
        {
            if (!ShowLoop(1))
                return false;
            loop++;
            if (LoopType != LoopType.Yoyo)
                ShowStart();
            if (!Raise(Looped))
                return false;
        }

        return true;
    }

    private bool ShowLoop(double time)
    {
        var moves = Moves;
        var isReturning = LoopType == LoopType.Yoyo && long.IsOddInteger(loop);
        Show(Easing.Evaluate(Ease, isReturning ? 1 - time : time), LoopType == LoopType.Accumulate ? loop : 0);
        return moves == Moves;
    }

    private void Rewind()
    {
        if (!IsUnderWay)
            return;

        IsUnderWay = IsComplete = false;
        loop = 0;
        ShowStart();
    }

    /// <summary>False if the callback killed or moved the tween.</summary>
    private bool Raise(TweenCallback? callback)
    {
        var moves = Moves;
        if (callback is not null)
            Log.Guard(static callback => callback(), callback);
        return moves == Moves;
    }
}
