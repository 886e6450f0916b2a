/// <summary>
/// Downloads files on worker threads, and resumes where an earlier attempt stopped. Progress is reported as
/// (bytes so far, bytes in all). Every callback runs on the worker thread.
/// </summary>
public static class Downloader
{
    public const int oneReadLen = 16384;

    /// <summary>How long a body may stall, in milliseconds.</summary>
    public const int ReadWriteTimeOut = 2000;

    /// <summary>How long an answer may take to begin, in milliseconds.</summary>
    public const int TimeOutWait = 5000;

    /// <summary>A count of tries at a file. No transfer uses it: one that fails is reported at once.</summary>
    public const int MaxTryTime = 3;

    /// <summary>While set, transfers end after their current block and new ones do not begin.</summary>
    public static volatile bool isStop;

    public static EasyThread SingleDownload(
        DownloadUnit downUnit, Action<long, long>? callback, Action<DownloadUnit>? errorCallback = null) =>
        Start(stopping => download(downUnit, callback, errorCallback, stopping));

    /// <summary>Downloads the units one after another. One that fails does not stop the rest.</summary>
    public static EasyThread BatchDownload(
        List<DownloadUnit> list,
        Action<long, long, DownloadUnit>? callback,
        Action<DownloadUnit>? errorCallback = null) =>
        Start(stopping => download(list, callback, errorCallback, stopping));

    /// <summary>The length that the server announces, or -1 if it announces none. A failure is raised.</summary>
    public static long GetWebFileSize(string url, CancellationToken stopping = default)
    {
        using var response = ResumedTransfer.Request(url, 0, stopping);
        return response.EnsureSuccessStatusCode().Content.Headers.ContentLength ?? -1;
    }

    private static EasyThread Start(Action<CancellationToken> work)
    {
        var thread = new EasyThread(work);
        thread.Start();
        return thread;
    }

    private static void download(
        List<DownloadUnit> list,
        Action<long, long, DownloadUnit>? callback,
        Action<DownloadUnit>? errorCallback,
        CancellationToken stopping)
    {
        var sizes = list.ConvertAll(unit => SizeOrZero(unit, stopping));
        var total = sizes.Sum();
        var finished = 0L;
        foreach (var (index, unit) in list.Index())
        {
            download(unit, (count, _) => callback?.Invoke(finished + count, total, unit), errorCallback, stopping);
            finished += sizes[index];
            Log.Info($"finishe one: i = {index}");
        }
    }

    private static void download(
        DownloadUnit unit,
        Action<long, long>? callback,
        Action<DownloadUnit>? errorCallback,
        CancellationToken stopping)
    {
        try
        {
            if (!isStop)
                new ResumedTransfer(unit, callback, stopping).Run();
        }
        catch (Exception error)
        {
            stopping.ThrowIfCancellationRequested();
            if (errorCallback is null)
                return;

            errorCallback(unit);
            Log.Error($"下载出错：{error.Message}");
        }
    }

    private static long SizeOrZero(DownloadUnit unit, CancellationToken stopping)
    {
        try
        {
            return Math.Max(GetWebFileSize(unit.downUrl, stopping), 0);
        }
        catch (Exception) when (!stopping.IsCancellationRequested)
        {
            // The unit's own download will meet the same failure, and report it.
            return 0;
        }
    }
}
