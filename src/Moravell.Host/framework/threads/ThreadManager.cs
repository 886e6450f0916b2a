namespace Moravell;

/// <summary>Handles events on a worker thread, and reports on the main thread to a callback and to the bus.</summary>
public class ThreadManager : Manager
{
    private static readonly object m_lockObject = new();
    private static readonly Queue<ThreadEvent> events = [];

    private readonly CancellationTokenSource destroyed = new();
    private Action<NotiData>? func;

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

    protected override void OnStart() => Background.Run(nameof(ThreadManager), Work);

    protected override void OnDestroy()
    {
        destroyed.Cancel();
        lock (m_lockObject)
            Monitor.PulseAll(m_lockObject);
    }

    private void Work()
    {
        while (TakeEvent() is { } ev)
            Log.Guard(Handle, ev);
    }

    private ThreadEvent? TakeEvent()
    {
        lock (m_lockObject)
        {
            while (events.Count == 0 && !destroyed.IsCancellationRequested)
                Monitor.Wait(m_lockObject);
            return destroyed.IsCancellationRequested ? null : events.Dequeue();
        }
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
                Log.Info($"currDownFile:{path}");
                Background.Run(() => Download($"{url}", $"{path}"));
                break;
        }
    }

    private async Task Download(string url, string path)
    {
        try
        {
            await FileDownload.Run(url, path, ReportSpeed, destroyed.Token);
            Raise(NotiConst.UPDATE_DOWNLOAD, path);
        }
        catch (Exception error)
        {
            if (!destroyed.IsCancellationRequested)
                Log.Error($"The download of {url} to {path} failed: {error.Message}");
        }
    }

    private void ReportSpeed(double bytesPerSecond) =>
        Raise(NotiConst.UPDATE_PROGRESS, $"{bytesPerSecond / 1024:0.00} kb/s");

    private void Raise(string name, object? parameter) => MainThread.Post(() =>
    {
        if (IsDestroyed)
            return;

        func?.Invoke(new NotiData(name, parameter));
        facade.SendMessageCommand(name, parameter);
    });
}
