namespace Velmor.Http;

/// <summary>Carries the latest count to the main thread, however often it changes between two frames.</summary>
internal sealed class ProgressRelay(Action<Action> post, Action<long, long> report)
{
    private long latest;
    private bool isPosted;

    public void Note(long done, long total)
    {
        Volatile.Write(ref latest, done);
        if (Interlocked.Exchange(ref isPosted, true))
            return;

        post(() =>
        {
            Interlocked.Exchange(ref isPosted, false);
            report(Volatile.Read(ref latest), total);
        });
    }
}
