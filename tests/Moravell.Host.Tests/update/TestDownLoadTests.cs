/*
 * Runs the TestDownLoad component against a small HTTP server that offers a file list and its
 * files. The server counts requests by path, so a test can tell which files were fetched and how
 * often. A test prepares the data folder, starts the component, steps the engine until a flag or a
 * log line marks the end, and then checks files, requests and errors.
 */
using System.Collections.Concurrent;
using VelmorEngine.UI;

namespace Moravell.Tests;

public sealed class TestDownLoadTests : HeadlessEngine
{
    private readonly ConcurrentDictionary<string, int> asked = [];

    /// <summary>
    /// Writes a list line as path, MD5 and size. The size counts characters, which equals bytes
    /// only for ASCII text like that used here.
    /// </summary>
    private static string Entry(string path, string content) => $"{path}|{Util.md5(content)}|{content.Length}\n";

    [Fact]
    public void OnlyTheFilesThatDifferAreFetchedWhileTheSliderCountsThem()
    {
        // The stored list has an old hash for "a.txt", the right one for "c.txt" and no line for
        // "b/b.txt", whose file on disk is outdated. So two files are due, and "c.txt" must not be
        // requested.
        Folder.Write(Stored("files.txt"), Entry("a.txt", "old alpha") + Entry("c.txt", "gamma"));
        Folder.Write(Stored("c.txt"), "gamma");
        Folder.Write(Stored("b/b.txt"), "an older beta");
        var files = new Dictionary<string, string> { ["a.txt"] = "alpha", ["b/b.txt"] = "beta", ["c.txt"] = "gamma" };
        using var server = Serve(files.Select(file => Entry(file.Key, file.Value)), path => files[path]);

        var test = Start(server);
        var slider = test.slider = test.SceneObject.AddComponent<Slider>();
        StepUntil(() => TestDownLoad.finishDL);

        Assert.Equal(["alpha", "beta"], new[] { "a.txt", "b/b.txt" }.Select(path => File.ReadAllText(Data(path))));
        Assert.Equal(["/Android/a.txt", "/Android/b/b.txt", "/Android/files.txt"], asked.Keys.Order());
        Assert.Equal((2, 2), (slider.Max, slider.Value));
        // This line is logged as an error even when the update succeeds.
        Assert.Contains("downloadedcount >= update_list.Count", TakeErrors());
    }

    /// <summary>
    /// The good "a.txt" comes first in the list, yet it must not be fetched either, because the
    /// list is checked before the first download.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    [InlineData("b/../../outside.txt")]
    public void AListThatLeavesTheDataFolderIsRefusedWhole(string path)
    {
        using var server = Serve([Entry("a.txt", "alpha"), Entry(path, "out")], _ => "out");

        Start(server);
        StepUntil(() => LogLines.Any(line => line.Contains("leaves the data folder")));
        // Gives a wrongly started download time to show up in the request counts.
        StepSeconds(0.5);

        Assert.Equal(["/Android/files.txt"], asked.Keys);
        Assert.False(File.Exists(Data("a.txt")));
        Assert.Contains(TakeErrors(), error => error.Contains("leaves the data folder"));
    }

    [Fact]
    public void AFailingFileIsTriedAFewTimesWithGrowingPausesAndThenGivenUp()
    {
        // A null text becomes a 500 answer. The request is counted before this function runs, so
        // "flaky.txt" fails on requests 1 and 2 and succeeds on the third, while "dead.txt" never
        // does.
        using var server = Serve(
            [Entry("flaky.txt", "at last"), Entry("dead.txt", "never")],
            path => path == "flaky.txt" && asked[$"/Android/{path}"] > 2 ? "at last" : null);

        var dead = $"fileUrlStr Error:{server.Url}/Android/dead.txt";
        List<double> failures = [];
        void Note(LogEntry entry)
        {
            if (entry.Message == dead)
                failures.Add(Time.Now);
        }

        // Subscribed before the start, so that the first failure is timed too.
        Log.Written += Note;
        try
        {
            Start(server);
            StepUntil(() => LogLines.Contains("The test update ends with 1 of 2 files missing."));
        }
        finally
        {
            Log.Written -= Note;
        }

        // Each span holds a pause and the wait for the next answer, which a busy machine stretches into more frames.
        var spans = failures.Zip(failures.Skip(1), (earlier, later) => later - earlier);
        // Pairs the gaps between failures with minimum pauses of 1, 2, 4 and 8 seconds; Zip stops
        // at the shorter list.
        Assert.All(spans.Zip([1, 2, 4, 8]), span => Assert.True(span.First >= span.Second, $"{span.First} s"));
        Assert.Equal("at last", File.ReadAllText(Data("flaky.txt")));
        Assert.Equal(AsynDownloadMono.Tries, asked["/Android/dead.txt"]);
        Assert.False(TestDownLoad.finishDL);
        var errors = TakeErrors();
        Assert.Equal(AsynDownloadMono.Tries, errors.Count(error => error == dead));
        // The 2 are the failed requests for "flaky.txt"; the rest belong to "dead.txt".
        Assert.Equal(2 + AsynDownloadMono.Tries, errors.Count(error => error.StartsWith("fileUrlStr Error:")));
    }

    /// <summary>
    /// The folder and the file in the way are met when writing, the dangling link already when the
    /// existing file is checked. In all three cases "a.txt" must still arrive, since one bad file
    /// does not stop the others.
    /// </summary>
    [Theory]
    [InlineData("a folder in its place", "cannot write")]
    [InlineData("a file in the place of its folder", "cannot write")]
    [InlineData("a link to nowhere in its place", "cannot check")]
    public void AFileThatCannotBeCheckedOrWrittenIsCountedAsMissing(string obstacle, string error)
    {
        switch (obstacle)
        {
            case "a folder in its place":
                Directory.CreateDirectory(Data("b/b.txt"));
                break;
            case "a file in the place of its folder":
                Folder.Write(Stored("b"), "in the way");
                break;
            default:
                Directory.CreateDirectory(Data("b"));
                File.CreateSymbolicLink(Data("b/b.txt"), Folder["nowhere"]);
                break;
        }

        var files = new Dictionary<string, string> { ["a.txt"] = "alpha", ["b/b.txt"] = "beta" };
        using var server = Serve(files.Select(file => Entry(file.Key, file.Value)), path => files[path]);

        Start(server);
        StepUntil(() => LogLines.Contains("The test update ends with 1 of 2 files missing."));

        Assert.Equal("alpha", File.ReadAllText(Data("a.txt")));
        Assert.False(TestDownLoad.finishDL);
        Assert.Contains(TakeErrors(), line => line.StartsWith($"The test update {error} "));
    }

    private string Data(string path) => Path.Combine(Util.DataPath2, path);

    /// <summary>
    /// Folder.Write takes paths relative to the test folder's root, so the data path is converted.
    /// </summary>
    private string Stored(string path) => Path.GetRelativePath(Folder.Root, Data(path));

    private TestDownLoad Start(RawHttpServer server)
    {
        // The address is static and must be set before the component is added, or it could start
        // with the address of an earlier test.
        TestDownLoad.TestServer = server.Url;
        return new SceneObject("Test").AddComponent<TestDownLoad>();
    }

    /// <summary>A server with the list, and each file's text, or a failure where that is null.</summary>
    private RawHttpServer Serve(IEnumerable<string> list, Func<string, string?> file) => new(path =>
    {
        // Counting comes before the answer is chosen, so that a file function sees the current
        // request in the count.
        asked.AddOrUpdate(path, 1, (_, count) => count + 1);
        var text = path == "/Android/files.txt" ? string.Concat(list) : file(path["/Android/".Length..]);
        return text is null ? RawHttpServer.Answer(500) : RawHttpServer.Ok(text);
    });
}
