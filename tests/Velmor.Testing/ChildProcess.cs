using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmor.Testing;

/// <summary>A program that a test started, with all that it has printed. Disposing ends it.</summary>
public sealed class ChildProcess : IDisposable
{
    public const int Interrupt = 2;
    public const int Kill = 9;
    public const int Terminate = 15;

    private readonly ConcurrentQueue<string> lines = [];
    private readonly Process process;
    private readonly Thread[] readers;

    /// <param name="environment">Variables to set; a value of null removes one.</param>
    public ChildProcess(
        string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        // A shell's background job ignores SIGINT, and its children would inherit that.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        readers = [Collect(process.StandardOutput), Collect(process.StandardError)];
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The lines of standard output and standard error so far.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public string Output => string.Join('\n', lines);

    /// <summary>Runs a program to its end and returns what it printed. It must succeed.</summary>
    public static string Run(string program, IEnumerable<string> arguments, params (string, string?)[] environment)
    {
        using var child = new ChildProcess(program, arguments, environment);
        return child.WaitForExit() == 0
            ? child.Output
            : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed:\n{child.Output}");
    }

    /// <summary>Waits until the text has been in so many lines, and returns the last of those.</summary>
    public string WaitForLine(string text, int times = 1)
    {
        string? Find() => lines.Where(line => line.Contains(text)).ElementAtOrDefault(times - 1);
        string Explain() => $"\"{text}\" was not printed {times} time(s). The output:\n{Output}";

        Eventually.Holds(() => Find() is not null || !readers.Any(reader => reader.IsAlive), Explain);
        return Find() ?? throw new InvalidOperationException(Explain());
    }

    public void Send(int signal)
    {
        if (!HasExited)
            SendSignal(process.Id, signal);
    }

    /// <summary>Waits for the program's end and the last of its output, and returns its exit status.</summary>
    public int WaitForExit() =>
        process.WaitForExit(Eventually.Patience) && readers.All(reader => reader.Join(Eventually.Patience))
            ? process.ExitCode
            : throw new TimeoutException($"The program did not end. Its output:\n{Output}");

    public void Dispose()
    {
        Send(Terminate);
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);

    private Thread Collect(StreamReader output) => Background.Run("Child output", () =>
    {
        while (output.ReadLine() is { } line)
            lines.Enqueue(line);
    });
}
