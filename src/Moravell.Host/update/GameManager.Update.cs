using System.Collections;
using System.Text;

namespace Moravell;

// The update routine: from the package's list, through the configuration and the download passes, to the scripts.
public partial class GameManager
{
    private const string NetworkError = "网络连接错误";

    private static bool finishDL;
    private static bool finishPms;

    private bool needBreak;
    private UpdateRun? currentRun;

    /// <summary>The running update routine, which a repair or a new start stops.</summary>
    internal Routine? running_cor { get; private set; }

    /// <summary>Holds while the player has paused the download.</summary>
    private Wait wait_pause => field ??= Wait.Until(() => !isDownloadPause);

    /// <summary>Holds until the request in flight has succeeded.</summary>
    private static Wait wait { get; } = Wait.Until(() => finishDL);

    /// <summary>The routine that brings the resource files up to date and then hands over to the scripts.</summary>
    internal IEnumerator OnUpdateResource()
    {
        var run = currentRun = new UpdateRun();
        ReadPackageList();
        yield return wait_pause;

        if (!NativeCenter.Instance.CheckStoragePermission())
            yield return AskStoragePermission();

        while (true)
        {
            yield return RequestConfiguration(run);
            if (ApplyConfiguration(run) is not { } unusable)
                break;
            yield return AwaitRetry(unusable);
        }

        if (!run.IsOver)
            yield return DownloadPasses(run);
    }

    /// <summary>Called by the activity when the player grants the storage permission that the box asked for.</summary>
    internal void OnPermissionForceSuccess()
    {
        if (!NativeCenter.Instance.CheckStoragePermission())
            return;
        Qelt.DBox.CloseB1UI();
        needBreak = finishPms = true;
    }

    /// <summary>
    /// Stops the earlier run and all it set going, so that none of it acts after the new one has begun.
    /// </summary>
    private void StopEarlierRun()
    {
        running_cor?.Stop();
        lock (update_list_o)
            currentRun?.Cancel();
        StopWorkers();
        ResDownloadMgr.Abort();
    }

    private void ReadPackageList()
    {
        var text = Encoding.UTF8.GetString(ProviderService.Instance.ReadBytes("files.txt") ?? []);
        Log.Info($"str_files:{text}");
        try
        {
            org_file_dic = FileList.Parse(text);
        }
        catch (InvalidDataException error)
        {
            // Then every file that the server lists is checked, and none is taken for the package's.
            Log.Error($"The package's file list is not used: {error.Message}");
            org_file_dic = [];
        }

        ProviderService.Instance.setOrgFileDic(org_file_dic);
        lock (update_list_o)
            downloadedcount = 0;
    }

    // The box stays up behind the system's own question, until the activity reports the grant.
    private IEnumerator AskStoragePermission()
    {
        do
        {
            (finishPms, needBreak) = (false, false);
            Qelt.DBox.ShowContent2("");
            Qelt.DBox.ShowContent("为实现应用程序对游戏资源与相关文件的缓存与取用，请授权开启存储权限。", 0);
            Qelt.DBox.ShowB1(AskAgain, "确认");
            Qelt.DBox.ShowB2(Application.Quit, "退出");
            yield return Wait.Until(() => finishPms);
        }
        while (!needBreak);

        void AskAgain()
        {
            (finishPms, needBreak) = (true, false);
            NativeCenter.Instance._onpmssuccess = OnPermissionForceSuccess;
            NativeCenter.Instance.RequestStoragePermission();
        }
    }

    /// <summary>Sends a request of the run, whose answer counts only while the run is not cancelled.</summary>
    private static void Request(UpdateRun run, string url, Action<string> succeeded, Action failed)
    {
        finishDL = false;
        ResDownloadMgr.ResDownloadReq(url, (request, response) =>
        {
            if (run.IsCancelled)
                return;
            if (response is { IsSuccess: true })
            {
                succeeded(response.Text);
                finishDL = true;
                return;
            }

            Log.Warning($"{url}: {(response is null ? request.Error : $"{response.StatusCode} {response.Reason}")}");
            failed();
        });
    }

    private static void ShowRequestError() => ShowErrorBox(ResDownloadMgr.ReSendResReq);

    private static void ShowErrorBox(Action retry)
    {
        Qelt.EBox.ShowContent(NetworkError, -1);
        Qelt.EBox.ShowB1(retry, "Retry");
    }

    /// <summary>Tells the player with the error box, and waits until "Retry" is pressed.</summary>
    private static IEnumerator AwaitRetry(string cause)
    {
        Log.Error(cause);
        var retried = false;
        ShowErrorBox(() => retried = true);
        yield return Wait.Until(() => retried);
    }
}
