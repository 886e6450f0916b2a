/*
 * Runs Downloader against a real nginx and against canned raw answers, to pin how a transfer
 * resumes, fails and ends. The bytes received so far stay in a ".temp" file beside the target,
 * which gets its own name only once the transfer is complete. A test starts an EasyThread, steps
 * the engine until that thread has ended, and then compares the folder with the progress and
 * failures that the callbacks collected.
 */
namespace Moravell.Tests;

public sealed class DownloaderTests : HeadlessEngine
{
    private static readonly string Content = string.Concat(Enumerable.Range(0, 12_000));

    private readonly List<(long Count, long Total)> progress = [];
    private readonly List<DownloadUnit> failures = [];

    private string Target => Folder["data/file"];

    /// <summary>
    /// Content has 48,890 characters. With 1,000 held, nginx sends the rest as 206, or the whole
    /// file as 200 when ranges are off. With all 48,890 held, the range starts at the end, and the
    /// 416 means nothing is missing. With 60,000 held, the 416 is followed by a fresh full request.
    /// </summary>
    [Theory]
    [InlineData(1000, "", "206")]
    [InlineData(1000, "max_ranges 0;", "200")]
    [InlineData(48_890, "", "416")]
    [InlineData(60_000, "", "416 200")]
    public void APartialFileIsCompletedFromNginx(int held, string directives, string statuses)
    {
        Folder.Write("site/file", Content);
        // Cuts Content to a true prefix, or pads it with spaces when more is held than the file
        // has.
        Folder.Write("data/file.temp", Content.PadRight(held)[..held]);
        Folder.Write("data/file", "an older version");
        using var nginx = new Nginx(Folder["site"], directives);

        Finish(Download($"{nginx.Url}/file"));

        Assert.Equal(Content, File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFiles(Folder["data"]));
        Assert.Equal((Content.Length, Content.Length), progress[^1]);
        Assert.All(progress, report => Assert.Equal(Content.Length, report.Total));
        // Field 8 of a log line split at spaces is the status.
        StepUntil(() => string.Join(' ', nginx.AccessLog.Select(line => line.Split(' ')[8])) == statuses);
    }

    /// <summary>
    /// The second answer lacks the closing zero chunk and the third brings 4 of 8 bytes, so both
    /// stay partial; an empty body of length 0 is complete.
    /// </summary>
    [Theory]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n5\r\nwhole\r\n0\r\n\r\n", "file", "whole")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\n4\r\nhalf\r\n", "file.temp", "half")]
    [InlineData("Content-Length: 8\r\n\r\nhalf", "file.temp", "half")]
    [InlineData("Content-Length: 0\r\n\r\n", "file", "")]
    public void AFileGetsItsNameOnlyWhenComplete(string answer, string name, string text)
    {
        using var server = new RawHttpServer(_ => $"HTTP/1.1 200 OK\r\n{answer}");

        Finish(Download(server.Url));

        Assert.Equal([Folder[$"data/{name}"]], Directory.GetFiles(Folder["data"]));
        Assert.Equal(text, File.ReadAllText(Folder[$"data/{name}"]));
        Assert.Equal(name == "file" ? 0 : 1, failures.Count);
        Assert.Equal(failures.Count, TakeErrors().Count(error => error.StartsWith("下载出错：")));
    }

    [Fact]
    public void ABatchReportsOneTotalAndGoesOnPastAFailure()
    {
        Folder.Write("site/a", new byte[10]);
        Folder.Write("site/c", new byte[20]);
        using var nginx = new Nginx(Folder["site"], "log_not_found off;");
        List<DownloadUnit> units = [.. "abc".Select(n => new DownloadUnit($"{nginx.Url}/{n}", Folder[$"data/x/{n}"]))];

        Finish(Downloader.BatchDownload(units, (count, total, _) => progress.Add((count, total)), failures.Add));

        // The total is 10 + 20, as the missing "b" adds nothing, and the count runs on across
        // files.
        Assert.Equal([(10, 30), (30, 30)], progress);
        Assert.Equal([units[1]], failures);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void ClosingTheThreadsEndsATransferQuietlyAndKeepsWhatCame()
    {
        // At 100 KB a second this takes well over a minute, so the close lands mid-transfer.
        Folder.Write("site/file", new byte[10_000_000]);
        using var nginx = new Nginx(Folder["site"], "limit_rate 100k;");
        var thread = Download($"{nginx.Url}/file");
        StepUntil(() => progress.Count > 0);

        EasyThread.CloseAllThread();
        Finish(thread);

        Assert.Empty(failures);
        Assert.Equal(progress[^1].Count, new FileInfo($"{Target}.temp").Length);
    }

    private EasyThread Download(string url) => Downloader.SingleDownload(
        new DownloadUnit(url, Target), (count, total) => progress.Add((count, total)), failures.Add);

    private void Finish(EasyThread thread) => StepUntil(() => !thread.IsAlive());
}
