using System.Collections;
using Moravell;
using Velmor.Http;
using VelmorEngine.UI;

/// <summary>
/// The resource update in miniature, against a test server: it fetches that server's list, and then every file that
/// differs from the data folder's, on five lanes, while its slider counts them. Paths that would leave the data folder
/// refuse the list, and a failing request is tried a few times with growing pauses, as in the real update.
/// </summary>
public sealed class TestDownLoad : ScriptComponent
{
    /// <summary>The test server, which carries its update tree in "Android/".</summary>
    public static string TestServer = "http://127.0.0.1:8181/update";

    /// <summary>Set once every listed file has arrived.</summary>
    public static bool finishDL;

    private const int Lanes = 5;
    private const float Period = 0.1f;

    private readonly object update_list_o = new();
    private List<string>? update_list;
    private Dictionary<string, string> thread_update_file_dic = [];
    private string thread_dataPath = "";
    private int downloadedcount;
    private int failedcount;

    // Nothing sets or reads these: this update starts no scripts, and counts its files instead of naming them.
    internal bool initialize { get; set; }

    internal List<string> downloadFiles { get; } = [];

    public Slider? slider;

    protected override void OnCreate()
    {
        finishDL = false;
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        var url = $"{TestServer}/Android/";
        thread_dataPath = Util.DataPath2;
        var listed = thread_dataPath + "files.txt";
        var local = ReadList(File.Exists(listed) ? File.ReadAllText(listed) : "");
        if (local is null)
            yield break;
        Log.Info($"org_file_dic.Count:{local.Count}");

        HttpResponse? answer = null;
        yield return Fetch(url + "files.txt", response => answer = response);
        if (answer is null || ReadList(answer.Text) is not { } remote)
            yield break;

        thread_update_file_dic = remote
            .Where(entry => !local.TryGetValue(entry.Key, out var md5) || md5 != entry.Value)
            .ToDictionary();
        Directory.CreateDirectory(thread_dataPath);
        Background.Run("Test update list", GetUpdateList);
        while (Published() is null)
            yield return Wait.Seconds(Period);
        Log.Error("this.update_list != null");

        var (list, unreadable) = Published()!.Value;
        if (slider is not null)
            (slider.Min, slider.Max, slider.Value) = (0, list.Count, 0);
        foreach (var lane in Deal(list, url))
            StartRoutine(DownloadLane(lane));

        yield return WaitForLanes(list.Count + unreadable);
    }

    /// <summary>The list's map, or null when it would reach outside the data folder.</summary>
    private static Dictionary<string, string>? ReadList(string text)
    {
        try
        {
            return FileList.Parse(text).ToDictionary(entry => entry.Key, entry => FileList.Describe(entry.Value).Md5);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The test update stops: {error.Message}");
            return null;
        }
    }

    // Off the main thread, since it reads every listed file that is there already.
    private void GetUpdateList()
    {
        List<string> needed = [];
        var unreadable = 0;
        foreach (var (path, md5) in thread_update_file_dic)
        {
            try
            {
                if (!File.Exists(thread_dataPath + path) || Util.md5file(thread_dataPath + path).Trim() != md5)
                    needed.Add(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Not fetched, as the real update stops at such a file too; here it counts as missing.
                Log.Error($"The test update cannot check {path}: {error.Message}");
                unreadable++;
            }
        }

        lock (update_list_o)
            (update_list, failedcount) = (needed, unreadable);
        Log.Error("GetUpdateList() Finish");
    }

    /// <summary>The files to fetch and the number of those given up before any was asked for; null until known.</summary>
    private (List<string> List, int Unreadable)? Published()
    {
        lock (update_list_o)
            return update_list is null ? null : (update_list, failedcount);
    }

    /// <summary>Deals the files round the lanes, as "URL|local path", with each file's folder made.</summary>
    private List<List<string>> Deal(List<string> list, string url)
    {
        List<List<string>> lanes = [.. Enumerable.Range(0, Lanes).Select(_ => new List<string>())];
        foreach (var (index, path) in list.Index())
        {
            var target = ContainedPath.Combine(thread_dataPath, path);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The lane's write meets the same obstacle, and counts the file as missing.
            }

            lanes[index % Lanes].Add($"{url}{path}|{target}");
        }

        return lanes;
    }

    // The engine's requests finish on the main thread, so a lane is a routine rather than a thread of its own.
    private IEnumerator DownloadLane(List<string> lane)
    {
        Log.Info($"filemixlistres.Count:{lane.Count}");
        foreach (var entry in lane)
        {
            var (url, target) = (entry[..entry.LastIndexOf('|')], entry[(entry.LastIndexOf('|') + 1)..]);
            Log.Error(url);
            HttpResponse? answer = null;
            yield return Fetch(url, response => answer = response);
            var isWritten = answer is not null && Save(target, answer.Bytes);
            lock (update_list_o)
                _ = isWritten ? downloadedcount++ : failedcount++;
        }
    }

    private static bool Save(string target, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(target, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The test update cannot write {target}: {error.Message}");
            return false;
        }
    }

    private IEnumerator WaitForLanes(int count)
    {
        while (true)
        {
            int done, failed;
            lock (update_list_o)
                (done, failed) = (downloadedcount, failedcount);
            if (slider is not null)
                slider.Value = done;
            if (failed > 0 && done + failed >= count)
            {
                Log.Error($"The test update ends with {failed} of {count} files missing.");
                yield break;
            }

            if (done >= count)
                break;
            yield return Wait.Seconds(Period);
        }

        Log.Error("downloadedcount >= update_list.Count");
        Log.Error("DownloadBox.Hide()");
        Log.Error("OnResourceInited()");
        finishDL = true;
    }

    /// <summary>Gets the address, trying again with growing pauses; gives the answer, or null when none came.</summary>
    private static IEnumerator Fetch(string url, Action<HttpResponse?> answer)
    {
        for (var attempt = 1; attempt <= AsynDownloadMono.Tries; attempt++)
        {
            if (attempt > 1)
                yield return Wait.Seconds(1 << (attempt - 2));

            var request = new HttpRequest(url).Send();
            yield return Wait.Until(() => request.IsDone);
            if (request.Response is { IsSuccess: true } response)
            {
                answer(response);
                yield break;
            }

            Log.Error($"fileUrlStr Error:{url}");
            Log.Warning($"{url}: {request.Error ?? request.Response?.StatusCode.ToString()}");
        }

        Log.Error($"The test update gives up on {url} after {AsynDownloadMono.Tries} attempts.");
        answer(null);
    }
}
