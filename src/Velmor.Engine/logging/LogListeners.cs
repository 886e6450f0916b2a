namespace VelmorEngine;

/// <summary>Hands every entry of the log to the listeners of <see cref="Application.LogWritten"/>.</summary>
internal sealed class LogListeners : IDisposable
{
    // Made when the first listener is added, and only the main thread adds them.
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly CancellationToken quitting = Engine.Current.Quitting;
    private bool isTelling;

    public LogListeners() => Log.Written += Hear;

    public Application.LogCallback? Listeners { get; set; }

    public void Dispose() => Log.Written -= Hear;

    private void Hear(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            Tell(entry);
        else
            MainThread.Post(() => Tell(entry), quitting);
    }

    private void Tell(LogEntry entry)
    {
        // A listener that logs what it hears would otherwise hear itself for ever.
        if (isTelling)
            return;

        isTelling = true;
        try
        {
            foreach (var listener in Delegate.EnumerateInvocationList(Listeners))
            {
                Log.Guard(static pair => pair.listener(pair.entry.Message, pair.entry.StackTrace, pair.entry.Level),
                    (listener, entry));
            }
        }
        finally
        {
            isTelling = false;
        }
    }
}
