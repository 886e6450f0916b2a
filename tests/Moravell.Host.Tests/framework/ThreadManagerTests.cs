/*
 * Checks how ThreadManager works through queued events, above all downloads from a local server,
 * and reports on them. Tests queue events with `AddEvent`, often through `Download`, and step the
 * engine until the reports arrive. `Tell` collects reports in `told` and insists on the main
 * thread; `Finished` picks the paths of completed downloads from them. `Answer` decides whether a
 * reply comes whole, late or cut short.
 */
using System.Diagnostics;

namespace Moravell.Tests;

public sealed class ThreadManagerTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private const int HeldLength = 8 * 1024;
    private const double HeldSeconds = 0.1;

    private readonly RawHttpServer server = new(Answer);
    private readonly ThreadManager threads;
    private readonly List<NotiData> told = [];
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when the scene object
    /// is made.
    /// </summary>
    public ThreadManagerTests() => threads = new SceneObject().AddComponent<ThreadManager>();

    private IEnumerable<object?> Finished =>
        told.Where(data => data.evName == "UpdateDownload").Select(data => data.evParam);

    public void Dispose()
    {
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheLatestCallbackAndTheBusHearOfEveryUsableEvent()
    {
        var onBus = 0;
        Controller.Instance.RegisterViewCommand(new RecordingView(_ => onBus++), ["UpdateDownload"]);
        // A later `AddEvent` replaces this callback before the engine is stepped, so even the
        // event queued here must not reach it.
        threads.AddEvent(new ThreadEvent { Key = "UpdateExtract" }, _ => Assert.Fail("The callback was replaced."));
        threads.AddEvent(new ThreadEvent { Key = "UpdateDownload", evParams = ["no path"] }, Tell);
        threads.AddEvent(new ThreadEvent { Key = "UpdateExtract", evParams = [1, 2] }, Tell);
        // Three events lead to two "UpdateDownload" reports, both without a parameter, and the bus
        // hears as many as the callback.
        engine.StepUntil(() => onBus == 2);

        Assert.Equal([null, null], Finished);
        Assert.Contains("Thread evParams: >>2", engine.LogLines);
    }

    [Fact]
    public void EachDownloadIsReportedUnderItsOwnPathOnceItsFileIsWhole()
    {
        Dictionary<object, string> contents = [];
        var (first, second) = (Download("one"), Download("two"));
        // The null event queues nothing; the call only replaces the callback that `Download` had
        // set.
        threads.AddEvent(null, data =>
        {
            Tell(data);
            // The file is read at the moment of the report, so a report sent too early would show.
            // `Add` throws on a repeated key, so a second report for one path fails as well.
            if (data.evName == "UpdateDownload")
                contents.Add(data.evParam!, File.ReadAllText((string)data.evParam!));
        });
        engine.StepUntil(() => contents.Count == 2);

        Assert.Equal(("/one", "/two"), (contents[first], contents[second]));
        Assert.Matches(@"^\d+\.\d\d kb/s$", (string)told[0].evParam!);
    }

    [Fact]
    public void ADownloadThatBreaksOffIsLoggedAndLeavesNoFile()
    {
        var path = Download("broken");
        engine.StepUntil(() => engine.LogEntries.Any(entry => entry.Level == LogLevel.Error));
        // One more frame gives a mistaken completion report the chance to appear before `Finished`
        // is checked.
        engine.Step();

        Assert.Contains(path, Assert.Single(engine.TakeErrors()));
        Assert.Empty(Finished);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void TheSpeedIsTheMeanOfKilobytesASecond()
    {
        var clock = Stopwatch.StartNew();
        Download("held");
        engine.StepUntil(() => Finished.Any());
        var report = (string)told.Last(data => data.evName == "UpdateProgress").evParam!;

        var kilobytes = HeldLength / 1024.0;
        var speed = double.Parse(report[..^" kb/s".Length]);
        // This clock runs longer than the download, which gives the lower bound. The server holds
        // the reply for 0.1 s, so 8 KB cannot exceed 80 kb/s. The 0.01 allows for rounding to two
        // decimals.
        Assert.InRange(speed, kilobytes / clock.Elapsed.TotalSeconds - 0.01, kilobytes / HeldSeconds + 0.01);
    }

    private static string Answer(string path)
    {
        switch (path)
        {
            case "/broken":
                // Leaves off the reply's last character, so the connection ends before the body is
                // complete.
                return RawHttpServer.Ok(path)[..^1];
            case "/held":
                // The download's clock started before it asked: it reads at least this much when the file is in.
                Thread.Sleep(TimeSpan.FromSeconds(HeldSeconds));
                return RawHttpServer.Ok(new string('x', HeldLength));
            default:
                return RawHttpServer.Ok(path);
        }
    }

    private string Download(string name)
    {
        // The target path doubles as the download's identity: its completion report carries the
        // same string.
        var path = engine.Folder[$"downloads/{name}"];
        threads.AddEvent(new ThreadEvent { Key = "UpdateDownload", evParams = [$"{server.Url}/{name}", path] }, Tell);
        return path;
    }

    private void Tell(NotiData data)
    {
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        told.Add(data);
    }
}
