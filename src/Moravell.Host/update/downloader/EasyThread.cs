/// <summary>A worker thread that can be asked to stop along with all others of its kind.</summary>
public sealed class EasyThread
{
    // Those that are yet to finish.
    private static readonly List<EasyThread> thread_list = [];
    private static int workerId;

    private readonly CancellationTokenSource stopping = new();
    private readonly Action<CancellationToken> m_CallBack;
    private readonly ThreadPriority priority;
    private Thread? m_Thread;

    /// <param name="cb">The work. It is to end soon after its token is cancelled.</param>
    public EasyThread(Action<CancellationToken> cb, ThreadPriority priority = ThreadPriority.Normal)
    {
        m_CallBack = cb;
        this.priority = priority;
        lock (thread_list)
        {
            thread_list.RemoveAll(thread => thread.m_Thread is { IsAlive: false });
            thread_list.Add(this);
        }

        Log.Info($"ThreadId is {Interlocked.Increment(ref workerId)}");
    }

    /// <summary>Asks every thread to stop, without waiting for them.</summary>
    public static void CloseAllThread()
    {
        EasyThread[] threads;
        lock (thread_list)
            threads = [.. thread_list];
        foreach (var thread in threads)
            thread.stopping.Cancel();
    }

    public void Start() => m_Thread = Background.Run(nameof(EasyThread), () =>
    {
        Thread.CurrentThread.Priority = priority;
        m_CallBack(stopping.Token);
    });

    public bool IsAlive() => m_Thread?.IsAlive == true;
}
