using System.Collections.Concurrent;

namespace VelmorEngine;

/// <summary>The one way for another thread to reach scene objects or scripts.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Runs the action at the start of the next frame, after everything posted before it.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Posts an action that is dropped if its work is cancelled before its turn.</summary>
    public static void Post(Action action, CancellationToken cancellation) => Post(() =>
    {
        if (!cancellation.IsCancellationRequested)
            action();
    });

    /// <summary>Posts a question and gives its answer, or its failure, to the thread that asked.</summary>
    public static Task<T> Ask<T>(Func<T> question, CancellationToken cancellation)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(Answer, cancellation);
        return answer.Task.WaitAsync(cancellation);

        void Answer()
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception error)
            {
                answer.SetException(error);
            }
        }
    }

    /// <summary>Lets another thread wait until the main thread has come round.</summary>
    public static Task NextFrame(CancellationToken cancellation) => Ask(static () => true, cancellation);

    internal static void RunPosted()
    {
        // Only what is there now, so that a busy thread cannot hold the frame for ever.
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
