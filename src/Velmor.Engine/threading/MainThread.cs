using System.Collections.Concurrent;

namespace VelmorEngine;

/// <summary>The one way for another thread to reach scene objects or scripts.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Runs the action at the start of the next frame, after everything posted before it.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void RunPosted()
    {
        // Only what is there now, so that a busy thread cannot hold the frame for ever.
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
