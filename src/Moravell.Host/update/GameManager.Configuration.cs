using System.Collections;

namespace Moravell;

// The configuration of this channel: review mode, a forced update, and where the update is to come from.
public partial class GameManager
{
    private const string ConfigPath = "/index.php/Index/Api/getGameConfig?channel_key=";

    private static string ConfigUrl => Util.GetWebUrl() + ConfigPath + Util.GetChannel();

    private IEnumerator RequestConfiguration(UpdateRun run)
    {
        run.dataPath = Util.DataPath;
        run.url = ConfigUrl;
        (run.withHotUrl, run.hot_url) = (false, "");
        Log.Info($"url:{run.url}");
        (run.thread_count, run.update_text) = (UpdateRun.DefaultThreadCount, null);
        Request(run, run.url, Take, AskBackUpServer);
        Log.Info("before wait");
        yield return wait;

        Log.Info("before wait pause");
        yield return wait_pause;
        Log.Info("before wait pause");

        void Take(string text)
        {
            run.update_text = text;
            Log.Info(text);
        }

        // The first failure switches to the back-up server for good; only a failure of that one is shown.
        void AskBackUpServer()
        {
            Util.isMainRoteError = true;
            run.url = ConfigUrl;
            Request(run, run.url, Take, ShowRequestError);
        }
    }

    /// <summary>Why the answer cannot be used, if it cannot. An answer may also end the update here.</summary>
    private string? ApplyConfiguration(UpdateRun run)
    {
        if (string.IsNullOrEmpty(run.update_text))
        {
            EndUpdate(run);
            return null;
        }

        try
        {
            var answer = ConfigAnswer.Parse(run.update_text);
            var isReview = IsReviewMode(answer);
            TakeSecondaryBase(run, answer, isReview);
            if (!isReview && IsUpdateForced(answer))
                run.IsOver = true;
            else if (answer.Integer("is_update") == 0)
                EndUpdate(run);
            else
                TakeUpdateBase(run, answer, isReview);
            return null;
        }
        catch (InvalidDataException error)
        {
            return $"The configuration cannot be used: {error.Message}";
        }
    }

    /// <summary>Goes on with the files that the client has.</summary>
    private void EndUpdate(UpdateRun run)
    {
        run.IsOver = true;
        OnResourceInited();
    }

    private static bool IsReviewMode(ConfigAnswer answer)
    {
        var isReview = answer.Require("check_status") == "1"
            && Noted("before wait pause b")
            && answer.Require("check_version") == Application.Version
            && Noted("before wait pause c")
            && IsReviewedChannel(answer.Text("SubReview"));
        Log.Info("before wait pause a");
        return isReview;
    }

    private static bool IsReviewedChannel(string? subReview)
    {
        var channel = NativeCenter.Instance.ReadMeta("IsChannelName");
        if (subReview is null || string.IsNullOrEmpty(channel))
            return Noted("before wait pause e");

        Log.Info("before wait pause d");
        return subReview.Split(',').Contains(channel);
    }

    private static bool Noted(string line)
    {
        Log.Info(line);
        return true;
    }

    private static void TakeSecondaryBase(UpdateRun run, ConfigAnswer answer, bool isReview)
    {
        if (answer.Text("hot_url") is [_, ..] hotUrl)
        {
            (run.hot_url, run.withHotUrl) = (hotUrl, true);
            if (isReview && answer.Text("review_url") is { } reviewUrl)
                run.hot_url = reviewUrl;
        }

        Log.Info("before wait pause f");
    }

    /// <summary>Whether this version is too old to play; if so the player can only fetch the new one.</summary>
    private static bool IsUpdateForced(ConfigAnswer answer)
    {
        if (answer.Text("force_update_version") is not [_, ..] forcedText)
            return false;

        var (forced, own) = (ConfigAnswer.ParseVersion(forcedText), ConfigAnswer.ParseVersion(Application.Version));
        Log.Info($"force_version:{ConfigAnswer.Code(forced)}  application_version{ConfigAnswer.Code(own)}");
        if (own >= forced)
            return false;

        Qelt.DBox.ShowContent2("");
        Qelt.DBox.ShowContent("检测到新版本，将打开浏览器进行下载。", 0);
        Qelt.DBox.ShowB1(() => OpenNewVersion(answer.Text("force_update_url")), "确认");
        return true;
    }

    /// <summary>Opens the new version's page if it can, and quits in any case: this version is not to be played.</summary>
    private static void OpenNewVersion(string? url)
    {
        // Only a web page: anything else that the system's opener takes might run a program.
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            OpenInBrowser(url!);
        else
            Log.Error($"The new version's address is no web address, and is not opened: \"{url}\"");
        Application.Quit();
    }

    private static void OpenInBrowser(string url)
    {
        try
        {
            Application.OpenUrl(url);
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            Log.Error($"The new version's page {url} cannot be opened: {error.Message}");
        }
    }

    private static void TakeUpdateBase(UpdateRun run, ConfigAnswer answer, bool isReview)
    {
        run.url = isReview && answer.Text("review_url") is { } reviewUrl ? reviewUrl : answer.Require("update_url");
        if (answer.Integer("ThreadCount") is { } count)
            run.thread_count = count >= 1 ? count : UpdateRun.DefaultThreadCount;
        run.url += "/Android/";
        run.hot_url += "/Android/";
    }
}
