/// <summary>Writes queued files on up to ten threads. Any thread may use it.</summary>
public sealed class UnzipThreadManager
{
    private const int MostThreads = 10;
    private const int LongestQueue = 10;

    private static readonly Lock update_o = new();
    private static UnzipThreadManager? _manager;

    private readonly Queue<UnzipPms> byte_list = [];

    // The queue's length after its last change, which callers may ask for without waiting for the lock.
    private volatile int list_count;
    private int thread_count;

    public static UnzipThreadManager GetInstance()
    {
        lock (update_o)
            return _manager ??= new UnzipThreadManager();
    }

    /// <summary>Queues a file that is to be created or replaced with these blocks.</summary>
    public void AddWriteData(string path, List<byte[]> data_list)
    {
        lock (update_o)
        {
            byte_list.Enqueue(new UnzipPms(path, data_list));
            list_count = byte_list.Count;
            if (thread_count >= MostThreads)
                return;

            // Counted here rather than by the thread, so there is no moment with a job and no writer.
            thread_count++;
        }

        Background.Run("File writer", WriteQueuedFiles);
    }

    /// <summary>Whether every queued file has been written, or has failed.</summary>
    public bool IsUnzipThreadEnd()
    {
        lock (update_o)
            return thread_count == 0;
    }

    /// <summary>Whether the queue is short enough for its caller to add more.</summary>
    public bool IsWiteEnable() => list_count < LongestQueue;

    private static void Write(UnzipPms job)
    {
        using var file = new AtomicFile(job.file_path);
        foreach (var block in job.data_list)
            file.Stream.Write(block);
        file.Commit();
    }

    private void WriteQueuedFiles()
    {
        while (TakeJobOrRetire() is { } job)
            Log.Guard(Write, job);
    }

    // One step under the lock: a job queued between the two would count on a thread that is leaving.
    private UnzipPms? TakeJobOrRetire()
    {
        lock (update_o)
        {
            if (!byte_list.TryDequeue(out var job))
                thread_count--;
            list_count = byte_list.Count;
            return job;
        }
    }

    private sealed record UnzipPms(string file_path, List<byte[]> data_list);
}
