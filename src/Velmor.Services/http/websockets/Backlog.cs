namespace Velmor.Http.WebSockets;

/// <summary>
/// Keeps a reader from running far ahead of the main thread, so that a flooding peer can neither fill the memory
/// nor stretch a frame without end.
/// </summary>
internal sealed class Backlog
{
    private const int MostBytes = 256 * 1024;

    private long bytes;

    /// <summary>Counts bytes that were handed over, and waits for the next frame when they have become many.</summary>
    public Task Add(int count, CancellationToken cancellation)
    {
        bytes += count;
        if (bytes < MostBytes)
            return Task.CompletedTask;

        bytes = 0;
        return MainThread.NextFrame(cancellation);
    }
}
