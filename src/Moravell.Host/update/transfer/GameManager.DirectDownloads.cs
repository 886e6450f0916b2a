namespace Moravell;

// Downloads beside the update's passes: through the framework's worker thread, or a list on the caller's thread.
public partial class GameManager
{
    private static readonly HttpClient ListClient = new() { Timeout = TimeSpan.FromMinutes(10) };

    /// <summary>The files that the worker thread has downloaded for <see cref="BeginDownload"/>.</summary>
    internal List<string> downloadFiles { get; } = [];

    /// <summary>Has the framework's worker thread fetch a file; <see cref="IsDownOK"/> tells when it is in.</summary>
    /// <param name="per">Not used.</param>
    internal void BeginDownload(string url, string file, float per)
    {
        var ev = new ThreadEvent { Key = NotiConst.UPDATE_DOWNLOAD, evParams = [url, file] };
        ThreadManager.AddEvent(ev, OnThreadCompleted);
    }

    internal void OnThreadCompleted(NotiData data)
    {
        if (data.evName == NotiConst.UPDATE_DOWNLOAD)
            downloadFiles.Add($"{data.evParam}");
    }

    internal bool IsDownOK(string file) => downloadFiles.Contains(file);

    internal void OnUpdateFailed(string file) =>
        facade.SendMessageCommand(NotiConst.UPDATE_MESSAGE, $"更新失败!>{file}");

    /// <summary>
    /// Downloads entries of "URL|local path" one after another on the calling thread, which it blocks, and counts each
    /// file that is in place. A local path outside the data folder is refused, and a file that keeps failing is left.
    /// </summary>
    /// <param name="filemixlist">The entries, a collection of texts.</param>
    internal void AsyncDownloadFile(object filemixlist)
    {
        var entries = filemixlist as IReadOnlyCollection<string>
            ?? throw new ArgumentException($"The downloads are no collection of texts: {filemixlist}");
        Log.Info($"filemixlistres.Count:{entries.Count}");
        foreach (var entry in entries)
        {
            if (entry.Split('|') is not [var fileUrlStr, var localfileStr, ..])
            {
                Log.Error($"The download \"{entry}\" names no local path.");
                continue;
            }

            Log.Info($"fileUrlStr:{fileUrlStr}");
            if (!IsInDataFolder(localfileStr))
                Log.Error($"{localfileStr} lies outside the data folder, and is not downloaded.");
            else if (!IsWebAddress(fileUrlStr))
                Log.Error($"\"{fileUrlStr}\" is no web address, and is not downloaded.");
            else if (Fetch(fileUrlStr, localfileStr))
            {
                lock (update_list_o)
                    downloadedcount++;
            }
        }
    }

    private static bool IsInDataFolder(string path)
    {
        var relative = Path.GetRelativePath(Util.DataPath, Path.GetFullPath(path));
        return relative != "." && !Path.IsPathRooted(relative) && ContainedPath.IsSafe(relative);
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    // As a worker does, with the same pauses, but on this thread.
    private static bool Fetch(string url, string path)
    {
        for (var attempt = 1; attempt <= AsynDownloadMono.Tries; attempt++)
        {
            if (attempt > 1)
                Thread.Sleep(TimeSpan.FromSeconds(1 << (attempt - 2)));
            try
            {
                using var response = ListClient.Send(new HttpRequestMessage(HttpMethod.Get, url));
                using var file = new AtomicFile(path);
                response.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(file.Stream);
                file.Commit();
                return true;
            }
            catch (Exception error) when (error is HttpRequestException or IOException or TaskCanceledException
                or UnauthorizedAccessException)
            {
                Log.Info($"error:{url}");
                Log.Warning($"Attempt {attempt} at {url} failed: {error.Message}");
            }
        }

        Log.Error($"{url} failed {AsynDownloadMono.Tries} times, and is not downloaded.");
        return false;
    }
}
