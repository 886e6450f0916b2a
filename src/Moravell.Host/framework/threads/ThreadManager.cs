namespace Moravell;

/// <summary>Handles events on a worker thread, and reports on the main thread to a callback and to the bus.</summary>
public class ThreadManager : Manager
{
    private Action<NotiData>? func;

    private static readonly object m_lockObject = new();
    private static readonly Queue<ThreadEvent> events = [];

    private bool isStopped;

    // The one way that notifications take from the worker's threads to the callback and the bus.
    private ThreadSyncEvent? m_SyncEvent;

    /// <summary>Receives a notification on the main thread.</summary>
    public delegate void ThreadSyncEvent(NotiData data);

    /// <summary>Queues the event. The callback replaces the earlier one, for the events before this one too.</summary>
    public void AddEvent(ThreadEvent? ev, Action<NotiData>? func)
    {
        lock (m_lockObject)
        {
            this.func = func;
            if (ev is not null)
                events.Enqueue(ev);
            Monitor.PulseAll(m_lockObject);
        }
    }

    protected override void OnCreate() => m_SyncEvent = OnSyncEvent;

    protected override void OnStart() => Background.Run(nameof(ThreadManager), Work);

    protected override void OnDestroy()
    {
        lock (m_lockObject)
        {
            isStopped = true;
            Monitor.PulseAll(m_lockObject);
        }
    }

    // One event at a time, handled under the lock: handling only starts a download or raises a notification.
    private void Work()
    {
        while (true)
        {
            lock (m_lockObject)
            {
                if (TakeEvent() is not { } ev)
                    return;
                Log.Guard(Handle, ev);
            }
        }
    }

    private ThreadEvent? TakeEvent()
    {
        while (events.Count == 0 && !isStopped)
            Monitor.Wait(m_lockObject);
        return isStopped ? null : events.Dequeue();
    }

    private void Handle(ThreadEvent ev)
    {
        Log.Info("ThreadEvent action >>>>> ");
        switch (ev)
        {
            case { Key: NotiConst.UPDATE_EXTRACT, evParams: { } parameters }:
                Log.Warning($"Thread evParams: >>{parameters.Count}");
                Raise(NotiConst.UPDATE_DOWNLOAD, null);
                break;
            case { Key: NotiConst.UPDATE_DOWNLOAD, evParams: [{ } url, { } path, ..] }:
                Download($"{url}", $"{path}");
                break;
        }
    }

    private void Download(string url, string path)
    {
        Log.Info($"currDownFile:{path}");
        MainThread.Post(new FileDownload(url, path, ReportSpeed, () => Raise(NotiConst.UPDATE_DOWNLOAD, path)).Start);
    }

    private void ReportSpeed(double bytesPerSecond) =>
        Raise(NotiConst.UPDATE_PROGRESS, $"{bytesPerSecond / 1024:0.00} kb/s");

    private void Raise(string name, object? parameter)
    {
        var data = new NotiData(name, parameter);
        MainThread.Post(() => m_SyncEvent?.Invoke(data));
    }

    private void OnSyncEvent(NotiData data)
    {
        if (IsDestroyed)
            return;

        func?.Invoke(data);
        facade.SendMessageCommand(data.evName, data.evParam);
    }
}
