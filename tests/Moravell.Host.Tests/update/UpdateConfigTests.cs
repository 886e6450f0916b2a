/*
 * Checks what the client does with the server's configuration answer: review mode, forced updates,
 * the secondary server, the number of workers, unusable answers and the back-up server. A test
 * writes the configuration before Start, steps until the client stops, and reads the question
 * shown, the paths requested or the files installed. The device is wrapped so that opening a
 * browser fails for one host.
 */
namespace Moravell.Tests;

public sealed class UpdateConfigTests : UpdatingClient
{
    private const string NewVersionQuestion = "检测到新版本，将打开浏览器进行下载。";

    public UpdateConfigTests()
        : base(platform => platform with { Device = new NoOpenerFor(platform.Device) })
    {
    }

    /// <summary>
    /// Review mode needs status 1, a check_version equal to the client's 1.0.0 and, if a SubReview
    /// list is given, a channel in it; an empty channel passes as well. So "b" is accepted for
    /// "a,b" and "c" is not.
    /// </summary>
    [Theory]
    [InlineData("1", "1.0.0", null, "", true)]
    [InlineData("1", "1.0.0", "a,b", "b", true)]
    [InlineData("1", "1.0.0", "a,b", "c", false)]
    [InlineData("1", "1.0.0", "a,b", "", true)]
    [InlineData("1", "1.0.1", null, "", false)]
    [InlineData("0", "1.0.0", null, "", false)]
    public void ReviewModeTakesTheReviewBaseAndSkipsTheForcedUpdate(
        string status, string version, string? subReview, string channel, bool isReview)
    {
        Activity.Meta["IsChannelName"] = channel;
        // Starts with a comma because it is pasted behind check_version inside the same JSON
        // object.
        var filter = subReview is null ? "" : $""", "SubReview": "{subReview}" """;
        Server.Config = $$"""
            { "obj": { "check_status": {{status}}, "check_version": "{{version}}"{{filter}},
              "review_url": "{{Server.Url}}/review", "hot_url": "{{Server.Url}}/hot",
              "update_url": "{{Server.Url}}/update", "force_update_version": "9.0.0" } }
            """;
        Start();
        StepUntilStopped();

        // The forced version 9.0.0 is above the client's in every row, so the missing question
        // proves that review mode skips that check.
        Assert.Equal(isReview ? null : NewVersionQuestion, Question);
        Assert.Equal(isReview, Server.Requests.Contains("/review/Android/files.txt"));
    }

    /// <summary>
    /// The logged numbers are weighted sums: 1.10.0 gives 100 + 100 + 0 = 200, the same as 2.0.0,
    /// and 1.0.12 gives 112, more than the 110 of 1.1.0. Both clients must still update, so the
    /// decision has to compare the versions part by part and not use these sums.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.4", true, "force_version:124  application_version123")]
    [InlineData("1.2.3", "1.2.3", false, "force_version:123  application_version123")]
    [InlineData("1.10.0", "2.0.0", true, "force_version:200  application_version200")]
    [InlineData("1.0.12", "1.1.0", true, "force_version:110  application_version112")]
    [InlineData("2.0.0", "1.10.0", false, "force_version:200  application_version200")]
    public void AnOlderVersionIsToldToFetchTheNewOne(string version, string forced, bool isForced, string line)
    {
        // The client's version comes from the packaged manifest, so it is replaced before the
        // start.
        var manifest = Folder["package/manifest.json"];
        File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("\"1.0.0\"", $"\"{version}\""));
        Configure($""" "force_update_version": "{forced}", "force_update_url": "https://example.com/new" """);
        Start();
        StepUntilStopped();

        Assert.Contains(line, LogLines);
        Assert.Equal(isForced ? NewVersionQuestion : "检测到额外资源 (约 0.29MB ) 是否进行下载？", Question);
    }

    /// <summary>
    /// Only the first address reaches the browser. The next three are refused for not being web
    /// addresses, and the last is a valid one that the device fails to open. Each of these four
    /// logs one error, and the client quits in all five cases.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/new", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("mailto:player@example.com", false)]
    [InlineData($"https://{NoOpenerFor.Host}/new", false)]
    public void TheNewVersionOpensOnlyAsAWebPageAndTheClientQuits(string url, bool isOpened)
    {
        Configure($""" "force_update_version": "1.0.1", "force_update_url": "{url}" """);
        Start();
        StepUntilStopped();
        Answer();
        Step();

        Assert.Equal(isOpened ? [url] : [], Device.OpenedUrls);
        Assert.Equal(isOpened ? 0 : 1, TakeErrors().Length);
        Assert.False(IsRunning);
    }

    [Fact]
    public void AFileComesFromTheSecondaryServerOnlyWhenItsListHasTheSameEntry()
    {
        var (a, c) = (FirstRelease[0], FirstRelease[2]);
        // The entry for "a.bin" equals the main list's line, while "c.bin" is listed with the hash
        // and size of an empty file. The mismatch must send the client to the main server for
        // "c.bin", even though the secondary list names it.
        Folder.Write("site/hot/Android/files.txt", $"{LineOf(a)}\nc.bin|{Md5([])}|0\n");
        Folder.Write("site/hot/Android/a.bin", a.Bytes);
        Configure($""" "hot_url": "{Server.Url}/hot" """);

        StartAndFinish();

        Assert.True(HasRelease());
        Assert.Contains("/hot/Android/a.bin", Server.Requests);
        Assert.Contains("/update/Android/c.bin", Server.Requests);
        Assert.DoesNotContain("/hot/Android/c.bin", Server.Requests);
    }

    [Fact]
    public void NoUpdateMeansNoListAndAnEmptySecondaryBaseCountsAsNone()
    {
        Configure(""" "is_update": "0", "hot_url": "" """);
        Start();
        StepUntilStopped();

        Assert.True(IsBooted);
        // Only the configuration was requested: with is_update at 0, no file list is fetched or
        // stored, and the client boots straight away.
        Assert.All(Server.Requests, path => Assert.StartsWith("/index.php/", path));
        Assert.False(File.Exists(Data("files.txt")));
    }

    [Theory]
    [InlineData("0", 5)]
    [InlineData("2", 2)]
    public void TheConfigurationSetsTheWorkersAndTooFewCountAsFive(string count, int workers)
    {
        // Configure leaves ThreadCount out by itself, so the value under test is the only one in
        // the answer.
        Configure($""" "ThreadCount": {count} """);
        StartAndFinish();

        Assert.Equal(workers, Game.asyndownload_list.Count);
        Assert.True(HasRelease());
    }

    /// <summary>
    /// Each row breaks one rule: valid JSON, an "obj" object, a check_status, an update_url, a
    /// usable is_update, a version of three parts, and no key given twice.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("""{ "answer": {} }""")]
    [InlineData("""{ "obj": { "update_url": "x" } }""")]
    [InlineData("""{ "obj": { "check_status": "0" } }""")]
    [InlineData("""{ "obj": { "check_status": "0", "update_url": "x", "is_update": "yes" } }""")]
    [InlineData("""{ "obj": { "check_status": "0", "update_url": "x", "force_update_version": "1.2" } }""")]
    [InlineData("""{ "obj": { "check_status": "0", "update_url": "x", "update_url": "y" } }""")]
    public void AnUnusableAnswerShowsTheErrorBoxAndRetryAsksAgain(string answer)
    {
        var good = Server.Config;
        Server.Config = answer;
        Start();
        StepUntilStopped();

        Assert.True(IsErrorShown);
        Assert.Single(TakeErrors(), error => error.StartsWith("The configuration cannot be used: "));
        // The good answer is restored before the retry, which must ask the server again rather
        // than reuse the bad answer.
        Server.Config = good;
        Retry();
        FinishUpdate();
        Assert.True(HasRelease());
    }

    [Fact]
    public void AFailedConfigurationRequestSwitchesToTheBackUpServerWithoutABox()
    {
        // Started only to obtain a loopback address, then closed, so that the first request fails
        // at the connection.
        using var dead = new FaultyServer(Folder["nothing"]);
        Activity.Meta["WEB_URL"] = dead.Url;
        dead.Dispose();

        StartAndFinish();

        Assert.True(Util.isMainRoteError);
        // The working server sees exactly one configuration request, so the switch happens without
        // a second round.
        Assert.Single(Server.Requests, path => path.StartsWith("/index.php/"));
    }

    /// <summary>
    /// The keys are pasted in as raw JSON members. They must not repeat check_status or update_url,
    /// because an answer with a duplicate key is refused.
    /// </summary>
    private void Configure(string keys) => Server.Config =
        $$"""{ "obj": { "check_status": "0", "update_url": "{{Server.Url}}/update", {{keys}} } }""";

    /// <summary>The test's device, whose system has no opener for the addresses of one host.</summary>
    private sealed class NoOpenerFor(IDevice device) : IDevice
    {
        public const string Host = "no-opener.invalid";

        public NetworkReachability Reachability => device.Reachability;

        public bool IsLowOnMemory => device.IsLowOnMemory;

        public string Locale => device.Locale;

        public void KeepScreenAwake(bool isKeptAwake) => device.KeepScreenAwake(isKeptAwake);

        public void OpenInBrowser(Uri address)
        {
            // Throws before the wrapped device hears of the address, so its list of opened
            // addresses stays empty.
            if (address.Host == Host)
                throw new IOException("The browser cannot be started.");
            device.OpenInBrowser(address);
        }

        public void ReturnFreedMemory() => device.ReturnFreedMemory();
    }
}
