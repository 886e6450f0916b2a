using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;

namespace Velmor.Testing;

/// <summary>
/// The real engine in a fresh process state, with no window and a clock that only moves when a test steps it.
/// An error in the log that the test did not take fails the test when this is disposed.
/// </summary>
public class HeadlessEngine : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    /// <summary>The package's manifest, unless a test writes another before the engine first reads it.</summary>
    public const string Manifest = """
        {
          "version": "1.0.0",
          "meta": { "WEB_URL": "http://127.0.0.1:8181", "BACK_URL": "http://127.0.0.1:8181", "IsChannelName": "" },
          "scriptKey": "Test-Key",
          "scriptIv": "0123456789abcdef"
        }
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ManualClock clock = new();
    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly ConcurrentQueue<LogEntry> untakenErrors = [];
    private readonly Func<Platform, Platform>? adjust;
    private Engine engine;

    /// <param name="adjust">Changes the platform, for a test that needs another kind or another part.</param>
    public HeadlessEngine(Func<Platform, Platform>? adjust = null)
    {
        this.adjust = adjust;
        Sound = new HeadlessSound(clock);
        Directory.CreateDirectory(Folder["package/assets"]);
        Directory.CreateDirectory(Folder["data"]);
        Folder.Write("package/manifest.json", Manifest);
        engine = Start();
    }

    /// <summary>Holds the folders "package" and "data", and whatever else the test puts there.</summary>
    public TemporaryFolder Folder { get; } = new();

    public HeadlessWindow Window { get; } = new();

    public HeadlessDevice Device { get; } = new();

    public HeadlessActivity Activity { get; } = new();

    public HeadlessGraphics Graphics { get; } = new();

    public HeadlessSound Sound { get; }

    public HeadlessVideo Video { get; } = new();

    public IReadOnlyCollection<LogEntry> LogEntries => log;

    public IEnumerable<string> LogLines => log.Select(entry => entry.Message);

    /// <summary>False once the game has asked to quit.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Forgets the lines logged so far, so that a long run measures the program and not its record.</summary>
    public void ForgetLog() => log.Clear();

    /// <summary>The messages of the errors logged since the last call, which the test thereby expects.</summary>
    public string[] TakeErrors() => [.. TakeErrorEntries().Select(entry => entry.Message)];

    public void Step(int frames = 1, double frameTime = FrameTime)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            clock.Seconds += frameTime;
            IsRunning = engine.Step();
            Sound.CatchUp();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    /// <summary>Steps frames until the condition holds, giving other threads time between them.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Gave up waiting. The log:\n{string.Join('\n', log.TakeLast(40))}");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Quits in order and starts again on the same folders, as a player would.</summary>
    public virtual void Restart()
    {
        engine.Dispose();
        engine = Start();
        IsRunning = true;
    }

    public virtual void Dispose()
    {
        engine.Dispose();
        Log.Written -= Record;
        Folder.Dispose();
        if (TakeErrorEntries() is [_, ..] errors)
            throw new InvalidOperationException($"Unexpected errors in the log:\n{string.Join('\n', errors)}");
    }

    private Engine Start()
    {
        ProcessState.Reset();
        Log.Written += Record;
        var platform = new Platform
        {
            Window = Window,
            Graphics = Graphics,
            Sound = Sound,
            Clock = clock,
            Device = Device,
            Activity = Activity,
            Video = Video,
            PackageFolder = Folder["package"],
            DataFolder = Folder["data"],
            Assemblies = [.. ProcessState.OwnAssemblies, Assembly.GetEntryAssembly()!],
        };
        return new Engine(adjust?.Invoke(platform) ?? platform);
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Error)
            untakenErrors.Enqueue(entry);
    }

    private List<LogEntry> TakeErrorEntries()
    {
        List<LogEntry> errors = [];
        while (untakenErrors.TryDequeue(out var entry))
            errors.Add(entry);
        return errors;
    }
}
