using System.Collections;

namespace VelmorEngine;

/// <summary>
/// A running iterator. It may yield a <see cref="Wait"/> (another routine is one), null for the next frame,
/// or a further iterator, which runs in its place to its end.
/// </summary>
public sealed class Routine : Wait
{
    private readonly Stack<IEnumerator> iterators = [];
    private Wait wait = NextFrame;
    private double notBefore;
    private int yieldedInFrame;
    private bool isExecuting;
    private bool isDone;

    internal Routine(IEnumerator iterator, string? name)
    {
        iterators.Push(iterator ?? throw new ArgumentNullException(nameof(iterator)));
        Name = name;
    }

    /// <summary>True once the routine has returned, failed or been stopped.</summary>
    public override bool IsDone => isDone;

    internal string? Name { get; }

    /// <summary>Ends the routine. Its finally blocks run; nothing after its current wait does.</summary>
    public void Stop()
    {
        isDone = true;

        // A routine that stops itself is unwound when it next yields.
        while (!isExecuting && iterators.TryPop(out var iterator))
        {
            if (iterator is IDisposable disposable)
                Log.Guard(disposable.Dispose);
        }
    }

    internal void ResumeAt(ResumePoint point)
    {
        var isTooEarly = point == ResumePoint.Frame && yieldedInFrame == Time.FrameCount;
        if (!isDone && wait.ResumePoint == point && !isTooEarly && Time.HasReached(notBefore))
            Execute();
    }

    /// <summary>Runs up to the next wait, if the current one is over.</summary>
    internal void Execute()
    {
        isExecuting = true;
        try
        {
            if (wait.IsDone)
                RunToNextWait();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            isDone = true;
        }

        isExecuting = false;
        if (isDone)
            Stop();
    }

    private void RunToNextWait()
    {
        while (!isDone && iterators.TryPeek(out var iterator))
        {
            if (!iterator.MoveNext())
            {
                iterators.Pop();
            }
            else if (iterator.Current is IEnumerator inner)
            {
                iterators.Push(inner);
            }
            else
            {
                wait = iterator.Current as Wait ?? NextFrame;
                notBefore = Time.After(wait.Delay);
                yieldedInFrame = Time.FrameCount;
                return;
            }
        }

        isDone = true;
    }
}
