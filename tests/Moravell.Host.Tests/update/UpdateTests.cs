/*
 * Runs whole updates of the packed sample and checks what is asked, requested and stored. A test
 * usually publishes a release or spoils the server, calls Start, steps until a question, the error
 * box or the boot, and then compares the data folder with the published files. Later tests repair
 * or restart a running game through GameManager, partly from Lua, or call its download methods
 * directly.
 */
namespace Moravell.Tests;

public sealed class UpdateTests : UpdatingClient
{
    private static readonly string Listed = string.Concat(FirstRelease.Select(file => $"{LineOf(file)}\r\n"));

    [Fact]
    public void TheFirstStartAsksAndDownloadsAndTheNextGoesStraightOn()
    {
        // The blank first line and the last line of spaces and a tab must be skipped, and the CRLF
        // endings accepted.
        Publish(FirstRelease, $"\r\n{Listed} \t\r\n");
        Start();
        StepUntilStopped();
        // The files add up to 304,200 bytes; divided by 1,048,576 that is 0.290, shown as 0.29.
        Assert.Equal("检测到额外资源 (约 0.29MB ) 是否进行下载？", Question);
        Answer();
        StepUntil(() => IsBooted);

        Assert.True(HasRelease());
        Assert.Equal(File.ReadAllText(Folder[$"{Tree}/files.txt"]), File.ReadAllText(Data("files.txt")));
        Assert.Equal(3, Game.asyndownload_list.Count);

        var requests = Server.Requests.Count;
        Restart();
        Start();
        StepUntilStopped();
        Assert.True(IsBooted);
        // Skipping the earlier requests leaves those of the second start: the configuration and
        // the list, but no file, because the stored ones match.
        Assert.Equal(["/index.php", "/update/Android/files.txt"], Server.Requests.Skip(requests).Select(Route));
    }

    [Fact]
    public void AnUpdateServedByNginxAsStaticFilesCompletes()
    {
        using var nginx = new Nginx(Folder["site"]);
        // Here index.php is a folder, so nginx can serve the configuration as a plain file. Its
        // addresses must name nginx, or the downloads would go to the other server.
        Folder.Write("site/index.php/Index/Api/getGameConfig", Server.Config.Replace(Server.Url, nginx.Url));
        Activity.Meta["WEB_URL"] = Activity.Meta["BACK_URL"] = nginx.Url;
        StartAndFinish();

        Assert.True(HasRelease());
        Assert.Empty(Server.Requests);
        // The space after the path ends it in the logged request, so a longer name cannot match.
        Assert.All(Published, file => Assert.Contains(nginx.AccessLog, line => line.Contains($"/{file.Path} ")));
    }

    [Fact]
    public void WithoutStoragePermissionTheBoxStaysUpUntilTheGrantArrives()
    {
        const string PermissionQuestion = "为实现应用程序对游戏资源与相关文件的缓存与取用，请授权开启存储权限。";
        Activity.HasStoragePermission = false;
        Start();
        StepUntilStopped();
        Assert.Equal(PermissionQuestion, Question);
        Answer();
        StepUntilStopped();

        Assert.Equal(PermissionQuestion, Question);
        Assert.Contains("requestStoragePermission()", Activity.Calls);
        Assert.Empty(Server.Requests);
        // The grant needs both steps: the platform's state changes, and the message tells the
        // waiting game about it.
        Activity.HasStoragePermission = true;
        VelmorEngine.Activity.SendMessage(nameof(NativeCenter), "OnPermissionAgreed", "");
        FinishUpdate();
        Assert.True(HasRelease());
    }

    /// <summary>
    /// With the permission the first box is the download consent; without it, the permission
    /// question. Their second buttons have different captions but both end the program.
    /// </summary>
    [Theory]
    [InlineData(true, "取消")]
    [InlineData(false, "退出")]
    public void TheSecondButtonOfTheConsentAndOfThePermissionQuestionQuits(bool hasPermission, string caption)
    {
        Activity.HasStoragePermission = hasPermission;
        Start();
        StepUntilStopped();
        var second = Qelt.DBox.Insatnce!.Transform.Require<Qelt.JButton>("cancelBtn");
        Assert.Equal(caption, second.Lb!.Content);

        this.Click(second);
        Step();
        Assert.False(IsRunning);
    }

    [Fact]
    public void AFailedListShowsTheErrorBoxWhoseRetryAsksForTheListAgain()
    {
        Server.Spoil("/update/Android/files.txt", Fault.ServerError, 1);
        Start();
        StepUntilStopped();
        Assert.True(IsErrorShown);
        Assert.Equal("Retry", Qelt.EBox.Insatnce!.Transform.Require<Qelt.JButton>("btns/b1").Lb!.Content);

        Retry();
        FinishUpdate();
        Assert.True(HasRelease());
    }

    /// <summary>
    /// The first two lines have the form of a list line, but their paths leave the data folder, one
    /// by climbing and one by being absolute. The third has no list form at all.
    /// </summary>
    [Theory]
    [InlineData("../escape.bin|0cc175b9c0f1b6a831c399e269772661|1")]
    [InlineData("/tmp/escape.bin|0cc175b9c0f1b6a831c399e269772661|1")]
    [InlineData("<html><body>Please log in to the network.</body></html>")]
    public void AListWithABadLineIsRefusedWholeAndRetryFetchesItAgain(string line)
    {
        Publish(FirstRelease, $"{Listed}{line}\n");
        Start();
        StepUntilStopped();

        Assert.True(IsErrorShown);
        Assert.Single(TakeErrors(), error => error.Contains("The update cannot begin: Line 6 of the file list"));
        // The five good lines before the bad one must not start anything either, so the data
        // folder does not even exist.
        Assert.False(Directory.Exists(Data("")));

        Publish(FirstRelease);
        Retry();
        FinishUpdate();
        Assert.True(HasRelease());
    }

    [Fact]
    public void AFileThatCannotBeHashedShowsTheErrorBoxAndRetryChecksAgain()
    {
        Directory.CreateDirectory(Data(""));
        // The link's target does not exist, so the entry is in the folder but cannot be read.
        // Deleting it later removes the link itself.
        File.CreateSymbolicLink(Data("a.bin"), Folder["nowhere"]);
        Start();
        StepUntilStopped();

        Assert.True(IsErrorShown);
        Assert.Single(TakeErrors(), error => error.StartsWith("md5file() fail"));
        File.Delete(Data("a.bin"));
        Retry();
        FinishUpdate();
        Assert.True(HasRelease());
    }

    [Fact]
    public void AFileThatTheServerListsAsThePackageDoesIsNeitherCheckedNorDownloaded()
    {
        var packaged = File.ReadLines(Folder["package/assets/files.txt"])
            .First(line => line.StartsWith("sound_se_blip_3"));
        var path = packaged.Split('|')[0];
        var damaged = Folder.Write($"data/moravell/{path}", "damaged");
        Publish(FirstRelease, $"{Listed}{packaged}\n");

        // Else the first start of the version would delete the copy, as a clean-up.
        Preferences.SetInt($"CLEAN_DATA_{Application.Version}", 1);
        StartAndFinish();

        // The damaged content would fail an MD5 check and be downloaded again. That it survives
        // shows that an entry equal to the package's own is skipped.
        Assert.Equal("damaged", File.ReadAllText(damaged));
        Assert.DoesNotContain($"/update/Android/{path}", Server.Requests);
    }

    [Fact]
    public void ASecondPassStartsFromNothingAndFetchesWhatTheNewListAdds()
    {
        var lists = 0;
        Server.Requested = path =>
        {
            // The list is fetched again after a download. The second fetch finds the new release,
            // which asks for c.bin alone, and the third finds nothing more to do, hence the count
            // of 3 below.
            if (path.EndsWith("files.txt") && ++lists == 2)
                Publish(SecondRelease);
        };
        Start();
        StepUntilStopped();
        Answer();
        StepUntilStopped();

        Assert.Equal("检测到额外资源 (约 0.01MB ) 是否进行下载？", Question);
        Assert.Equal("0%", Progress);
        FinishUpdate();
        Assert.True(HasRelease());
        Assert.Equal(3, lists);
    }

    [Fact]
    public void ARepairEmptiesTheDataFolderWithoutFollowingLinksAndUpdatesAgain()
    {
        var outside = Folder.Write("outside/keep.txt", "keep");
        StartAndFinish();
        File.CreateSymbolicLink(Data("link"), Folder["outside"]);
        Folder.Write("data/moravell/lua/old.lua", "old");
        // Counted before the repair, so that the last step waits for a login scene that the repair
        // brings.
        var logins = LogLines.Count(line => line == "Scene started: LoginScene");

        Game.LuaManager.DoString("""
            local game = Moravell.GameManager.GetInstance()
            game:StopAndCleanDownload()
            game:StopAndCleanDownload()
            """);
        // IsBooted is already true from the first start, so the wait counts the log line instead:
        // one from that start and one from the repair. The second repair call must not add
        // another.
        FinishUpdate(() => LogLines.Count(line => line == "OnResourceInited()") == 2);

        Assert.Equal(2, LogLines.Count(line => line == "StopAndCleanDownload"));
        Assert.True(File.Exists(outside));
        // A link to a folder shows up in Directory.Exists, so both calls are needed to show that
        // it is gone.
        Assert.False(File.Exists(Data("link")) || Directory.Exists(Data("link")));
        Assert.False(File.Exists(Data("lua/old.lua")));
        Assert.True(HasRelease());
        StepUntil(() => LogLines.Count(line => line == "Scene started: LoginScene") > logins);
    }

    [Fact]
    public void ARepairDuringTheCheckEndsItWithoutAListAndUpdatesAfresh()
    {
        Directory.CreateDirectory(Data(""));
        // Opening a pipe for reading blocks until a writer opens it, which holds the check at
        // a.bin for as long as the test needs.
        ChildProcess.Run("mkfifo", [Data("a.bin")]);
        Start();
        StepUntil(() => LogLines.Contains("before wait pause 44"));

        // The check, at the first file of its list, reads the pipe until it is closed.
        using (new FileStream(Data("a.bin"), FileMode.Open, FileAccess.Write))
        {
            Assert.Equal("资源检测中（不消耗流量）", HotupdateBridge.Instance!.tex_info!.Content);
            // The repair is asked for while the check still reads; leaving the block closes the
            // pipe, and the read ends.
            Game.StopAndCleanDownload();
        }

        FinishUpdate();
        Assert.True(HasRelease());
        Assert.Equal(2, LogLines.Count(line => line == "before wait pause 44 1"));
    }

    [Fact]
    public void AScriptThatSetsTheWorkersToNilStillPausesRestartsRepairsAndDownloads()
    {
        StartAndFinish();
        Game.LuaManager.DoString("""
            local game = Moravell.GameManager.GetInstance()
            game.asyndownload_list = nil
            game:PauseDownload()
            game:ResumeDownload()
            game:StartGame()
            game:StopAndCleanDownload()
            """);
        FinishUpdate(() => LogLines.Count(line => line == "OnResourceInited()") == 2);

        Assert.True(HasRelease());
        // The list that the script set to nil is filled again with the three workers.
        Assert.Equal(3, Game.asyndownload_list.Count);
    }

    [Fact]
    public void TheWorkerThreadsDownloadIsReportedOnceItsFileIsIn()
    {
        StartAndFinish();
        var (a, file) = (FirstRelease[0], Data("thread/a.bin"));
        Game.BeginDownload($"{Server.Url}/update/Android/{a.Path}", file, 0);
        StepUntil(() => Game.IsDownOK(file));

        Assert.Equal(a.Bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void AListDownloadedOnTheCallersThreadIsCountedAndKeptInTheDataFolder()
    {
        StartAndFinish();
        var before = Game.downloadedcount;
        // No step follows this call, so the files must be in when it returns. Of the four entries,
        // two have targets outside the data folder and one has a file address; these are refused
        // with an error, and the first is stored and counted.
        Game.AsyncDownloadFile(new List<string>
        {
            $"{Server.Url}/update/Android/a.bin|{Data("copies/a.bin")}",
            $"{Server.Url}/update/Android/c.bin|{Folder["outside/c.bin"]}",
            $"{Server.Url}/update/Android/d.bin|{Data("../d.bin")}",
            $"file:///etc/hostname|{Data("hostname")}",
        });

        Assert.Equal(FirstRelease[0].Bytes, File.ReadAllBytes(Data("copies/a.bin")));
        Assert.False(File.Exists(Folder["outside/c.bin"]) || File.Exists(Data("../d.bin")));
        Assert.False(File.Exists(Data("hostname")));
        Assert.Equal(before + 1, Game.downloadedcount);
        var errors = TakeErrors();
        Assert.Equal(2, errors.Count(error => error.Contains("outside the data folder")));
        Assert.Single(errors, error => error.Contains("no web address"));
        // The logged count covers the refused entries too.
        Assert.Contains("filemixlistres.Count:4", LogLines);
    }

    /// <summary>
    /// Drops what follows index.php, so that requests compare without their route and query.
    /// </summary>
    private static string Route(string path) => path.StartsWith("/index.php") ? "/index.php" : path;
}
