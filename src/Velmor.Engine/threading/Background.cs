namespace VelmorEngine;

/// <summary>Work off the main thread. It never keeps the process alive, and its failure is logged, not fatal.</summary>
public static class Background
{
    /// <summary>Runs blocking work on a thread of its own.</summary>
    public static Thread Run(string name, Action work)
    {
#pragma warning disable RS0030 // The one place that makes threads.
        var thread = new Thread(() => Log.Guard(RunUntilCancelled, work)) { Name = name, IsBackground = true };
#pragma warning restore RS0030
        thread.Start();
        return thread;
    }

    /// <summary>Runs asynchronous work on the thread pool. The task that is returned never fails.</summary>
    public static Task Run(Func<Task> work) => Task.Run(work).ContinueWith(
        static task => Log.Guard(RunUntilCancelled, task.GetAwaiter().GetResult),
        TaskScheduler.Default);

    private static void RunUntilCancelled(Action work)
    {
        try
        {
            work();
        }
        catch (OperationCanceledException)
        {
            // Being told to stop is how background work ends.
        }
    }
}
