using System.Collections;
using System.Globalization;

namespace Moravell;

// The download passes. Each fetches the server's list, verifies the files that differ from the package and
// downloads those that are missing, until a pass finds nothing missing.
public partial class GameManager
{
    private const string TrackedUrl = "update";
    private const float VerificationPoll = 0.05f;
    private const float DownloadPoll = 0.1f;
    private const float PauseBeforeHandOver = 0.5f;
    private const float BytesToMegabytes = 0.0009765625f;

    private IEnumerator DownloadPasses(UpdateRun run)
    {
        while (!run.IsOver)
        {
            yield return Pass(run);
            if (run.Failure is { } cause)
            {
                run.Failure = null;
                yield return AwaitRetry(cause);
            }
        }

        Qelt.DownloadBox.Hide();
        NativeCenter.Instance.TrackGameUpdateAssetEvent("gameUpdateAssetSuccess", TrackedUrl, "");
        yield return Wait.Seconds(PauseBeforeHandOver);
        yield return Wait.Seconds(PauseBeforeHandOver);
        OnResourceInited();
    }

    private IEnumerator Pass(UpdateRun run)
    {
        yield return RequestServerList(run);
        yield return RequestSecondaryList(run);
        NativeCenter.Instance.TrackGameUpdateAssetEvent("gameUpdateAssetBegin", TrackedUrl, "");
        // Until the scripts run, nothing but the update writes beside its files, so a temporary there is a leftover.
        var isAlone = !initialize;
        var comparing = Outcome<Comparison>.Of(() => Compare(run, org_file_dic!, isAlone));
        yield return Wait.Until(() => comparing.IsCompleted);
        if (!StartVerification(run, comparing.Result))
            yield break;

        yield return AwaitVerification(run);
        if (run.Failure is not null)
            yield break;

        Log.Info("before wait pause 55");
        if (update_list is [])
        {
            KeepList(run);
            yield break;
        }

        yield return AskConsent();
        Log.Info("before wait pause 55 13");
        var dealing = Outcome<List<List<DownloadEntry>>>.Of(
            () => Deal(update_list!, run.thread_count, path => EntryOf(run, path)));
        yield return Wait.Until(() => dealing.IsCompleted);
        if (dealing.Result.Value is not { } lists)
        {
            run.Failure = $"The download cannot begin: {dealing.Result.Error}";
            yield break;
        }

        yield return Download(run, StartWorkers(run, lists));
        (run.filesText, run.filesText_hot, run.new_file_hot_dic) = (null, null, []);
    }

    private IEnumerator RequestServerList(UpdateRun run)
    {
        (run.filesText, run.filesText_hot) = (null, null);
        Log.Info($"listUrl:{run.url}files.txt");
        Request(run, $"{run.url}files.txt", TakeList, ShowRequestError);
        yield return wait;
        yield return wait_pause;

        void TakeList(string text)
        {
            run.filesText = text;
            Log.Info(text);
        }
    }

    private IEnumerator RequestSecondaryList(UpdateRun run)
    {
        run.filesText_hot = null;
        if (run.withHotUrl)
        {
            Request(run, $"{run.hot_url}files.txt", TakeList, ShowRequestError);
            yield return wait;
        }

        yield return wait_pause;

        void TakeList(string text)
        {
            run.filesText_hot = text;
            Log.Info($"filesText_hot:{text}");
        }
    }

    /// <summary>The lists of a pass: the server's, the secondary server's, and what differs from the package.</summary>
    private sealed record Comparison(
        Dictionary<string, string> Server,
        Dictionary<string, string> Secondary,
        Dictionary<string, string> Differences);

    /// <summary>
    /// Reads the pass's lists and finds what differs from the package. A long list takes more than a frame, so this
    /// runs off the main thread, and reads only what the routine leaves alone meanwhile.
    /// </summary>
    /// <param name="isAlone">Whether the update alone writes in the data folder, which may then be tidied.</param>
    private static Comparison Compare(UpdateRun run, Dictionary<string, string> package, bool isAlone)
    {
        var server = FileList.Parse(run.filesText!);
        var secondary = run.filesText_hot is null ? [] : FileList.Parse(run.filesText_hot);
        var differences = server.Where(entry => package.GetValueOrDefault(entry.Key) != entry.Value).ToDictionary();
        Directory.CreateDirectory(run.dataPath);
        if (isAlone)
            LeftoverTemporaries.Delete(run.dataPath, server.Keys);
        return new Comparison(server, secondary, differences);
    }

    /// <summary>Starts the verification of what differs from the package, unless the lists could not be read.</summary>
    private bool StartVerification(UpdateRun run, Outcome<Comparison> comparison)
    {
        if (comparison.Value is not { } lists)
        {
            run.Failure = $"The update cannot begin: {comparison.Error}";
            return false;
        }

        (new_file_dic, run.new_file_hot_dic) = (lists.Server, lists.Secondary);
        if (HotupdateBridge.Instance != null)
            HotupdateBridge.Instance.SetUpdateType(1);
        StartVerification(run, run.dataPath, lists.Differences);
        Log.Info("before wait pause 44");
        Qelt.DownloadBox.ShowContent(lists.Differences.Count);
        return true;
    }

    private IEnumerator AwaitVerification(UpdateRun run)
    {
        while (VerificationGoesOn())
            yield return Wait.Seconds(VerificationPoll);

        lock (update_list_o)
            run.Failure = verificationFailure;
        if (run.Failure is not null)
            yield break;

        Log.Info("before wait pause 44 1");
        yield return wait_pause;
    }

    private bool VerificationGoesOn()
    {
        lock (update_list_o)
        {
            if (update_list is not null || verificationFailure is not null)
                return false;
            Qelt.DownloadBox.UpgradeProgress(check_update_count);
            return true;
        }
    }

    private IEnumerator AskConsent()
    {
        if (HotupdateBridge.Instance != null)
            HotupdateBridge.Instance.SetUpdateType(2);
        Qelt.DownloadBox.ShowContent(update_list!.Count);
        var showPopBox = false;
        Qelt.DBox.ShowContent2("请在wifi的情况下下载。");
        Qelt.DBox.ShowContent($"检测到额外资源 (约 {SizeText(update_list_size)}MB ) 是否进行下载？", 0);
        Qelt.DBox.ShowB1(Consent, "下载");
        Qelt.DBox.ShowB2(Application.Quit, "取消");
        Log.Info("before wait pause 55 12");
        yield return Wait.Until(() => showPopBox);

        void Consent()
        {
            Log.Info("before wait pause 55 ShowB1");
            showPopBox = true;
        }
    }

    /// <summary>Megabytes with two decimals, and at least 0.01 so that no download looks free.</summary>
    internal static string SizeText(long bytes)
    {
        var megabytes = Math.Max((float)bytes * BytesToMegabytes * BytesToMegabytes, 0.01f);
        return megabytes.ToString("#0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>Sets a worker going on each of the lists that the missing files were dealt into.</summary>
    private List<AsynDownloadMono> StartWorkers(UpdateRun run, List<List<DownloadEntry>> lists)
    {
        lock (update_list_o)
            downloadedcount = 0;

        List<AsynDownloadMono> workers = [];
        foreach (var list in lists)
        {
            var worker = SceneObject.AddComponent<AsynDownloadMono>();
            asyndownload_list.Add(worker);
            run.Workers.Add(worker);
            workers.Add(worker);
            worker.DownLoadList(list, () => CountDownloaded(run));
        }

        return workers;
    }

    /// <summary>The first path goes to the first list, the second to the second, and so round.</summary>
    internal static List<List<T>> Deal<T>(List<string> paths, int count, Func<string, T> entry)
    {
        var lists = Enumerable.Range(0, count).Select(_ => new List<T>()).ToList();
        foreach (var (index, path) in paths.Index())
            lists[index % count].Add(entry(path));
        return lists;
    }

    private DownloadEntry EntryOf(UpdateRun run, string path)
    {
        var value = new_file_dic![path];
        var source = run.new_file_hot_dic.GetValueOrDefault(path) == value ? run.hot_url + path : run.url + path;
        var (md5, size) = FileList.Describe(value);
        return new DownloadEntry(source, (run.dataPath + path).Trim(), md5, size);
    }

    private void CountDownloaded(UpdateRun run)
    {
        lock (update_list_o)
        {
            if (!run.IsCancelled)
                downloadedcount++;
        }
    }

    private IEnumerator Download(UpdateRun run, List<AsynDownloadMono> workers)
    {
        while (DownloadGoesOn())
        {
            if (workers.Find(worker => worker.Failure is not null) is { } failed)
            {
                workers.ForEach(worker => worker.Stop(true));
                run.Failure = failed.Failure;
                yield break;
            }

            yield return Wait.Seconds(DownloadPoll);
        }

        yield return wait_pause;
    }

    private bool DownloadGoesOn()
    {
        int done;
        lock (update_list_o)
            done = downloadedcount;
        if (done >= update_list!.Count)
            return false;
        Qelt.DownloadBox.UpgradeProgress(done);
        return true;
    }

    private void KeepList(UpdateRun run)
    {
        Log.Info("OnResourceInited()");
        try
        {
            AtomicFile.Write(Util.DataPath + "files.txt", run.filesText!);
            run.IsOver = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            run.Failure = $"The file list cannot be written: {error.Message}";
        }
    }
}
