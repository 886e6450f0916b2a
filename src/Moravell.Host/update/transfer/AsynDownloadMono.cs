using System.Collections;
using Velmor.Http;

/// <summary>
/// A download worker of the update. It fetches its own list one file at a time, tries a failing file a few times
/// with growing pauses, and then gives up and says why, so that the update can ask the player.
/// </summary>
public sealed class AsynDownloadMono : ScriptComponent
{
    /// <summary>The attempts at one file before the worker gives up.</summary>
    public const int Tries = 5;

    private const float FirstPause = 1;

    // Long enough for a file that is not listed with its size, which nothing else bounds.
    private const float UnsizedTimeout = 600;

    private readonly object lock_obj = new();
    private volatile bool isStop;

    // A file of this worker is taking its name, off the main thread. Guarded by lock_obj.
    private bool isNaming;
    private bool isPause;
    private Wait? wait_pause;
    private HttpRequest? webRequest;

    /// <summary>How long a body may stay silent before the attempt is given up.</summary>
    internal static TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Why the worker gave up; null while it has not.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Sets the worker going. The action runs on the main thread once for each file that is in place.
    /// </summary>
    public void DownLoadList(List<DownloadEntry> _list, Action action)
    {
        wait_pause = Wait.Until(() => !isPause || isStop);
        StartRoutine(Download(_list, action));
    }

    /// <summary>A paused worker finishes the file in hand and waits before the next.</summary>
    public void Pause(bool pause) => isPause = pause;

    /// <summary>Ends the worker at once. The file in hand is dropped, and no file gets its name after this.</summary>
    public void Stop(bool stop)
    {
        lock (lock_obj)
        {
            isStop = stop;

            // A rename under way ends first. The wait lets go of the lock, which no rename holds.
            while (stop && isNaming)
                Monitor.Wait(lock_obj);
        }

        if (stop)
            webRequest?.Abort();
    }

    internal bool IsStopped => isStop;

    /// <summary>Whether a file may take its name now; if so, <see cref="EndNaming"/> follows the rename.</summary>
    internal bool BeginNaming()
    {
        lock (lock_obj)
            return isNaming = !isStop;
    }

    internal void EndNaming()
    {
        lock (lock_obj)
        {
            isNaming = false;
            Monitor.PulseAll(lock_obj);
        }
    }

    protected override void OnDestroy() => Stop(true);

    private static float PauseBefore(int attempt) => FirstPause * (1 << (attempt - 2));

    private IEnumerator Download(List<DownloadEntry> list, Action action)
    {
        foreach (var entry in list)
        {
            yield return Fetch(entry);
            if (isStop || Failure is not null)
                yield break;

            yield return wait_pause;
            if (isStop)
                yield break;
            action();
        }
    }

    private IEnumerator Fetch(DownloadEntry entry)
    {
        string? error = null;
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            if (attempt > 1)
                yield return Wait.Seconds(PauseBefore(attempt));
            if (isStop)
                yield break;

            var file = new IncomingFile(entry, this);
            var request = webRequest = Send(entry, file);
            yield return Wait.Until(() => request.IsDone);
            if (isStop)
                yield break;

            error = ErrorOf(request, file);
            if (error is null)
            {
                Log.Info($"get file:{entry.Source}");
                yield break;
            }

            Log.Info($"error:{entry.Source}");
            Log.Warning($"Attempt {attempt} at {entry.Source} failed: {error}");
        }

        Failure = $"{entry.Source} failed {Tries} times, at last: {error}";
    }

    private static HttpRequest Send(DownloadEntry entry, IncomingFile file) => new HttpRequest(entry.Source)
    {
        Receiver = file.Receive,
        MaxBodyLength = entry.Size,
        Timeout = entry.Size is null ? UnsizedTimeout : 0,
        StallTimeout = (float)StallTimeout.TotalSeconds,
    }.Send();

    private static string? ErrorOf(HttpRequest request, IncomingFile file) => request.Response switch
    {
        null => request.Error,
        { IsSuccess: false } response => $"{response.StatusCode} {response.Reason}",
        _ when !file.IsWritten => $"The server answered {request.Response.StatusCode} with no file.",
        _ => null,
    };
}
