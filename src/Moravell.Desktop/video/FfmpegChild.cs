using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Moravell.Desktop;

/// <summary>
/// One run of a program of the ffmpeg package, whose standard output we read. It dies with us: we end it when we
/// quit, and if we are killed, its next write goes to a pipe that nobody holds, which ends it too.
/// </summary>
internal sealed class FfmpegChild : IDisposable
{
    private static readonly ConcurrentDictionary<FfmpegChild, bool> Live = [];

    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = [];

    static FfmpegChild() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var child in Live.Keys)
            child.Dispose();
    };

    /// <exception cref="FfmpegMissingException">The program is not installed.</exception>
    public FfmpegChild(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            throw new FfmpegMissingException($"{program} is not installed");
        }

        Live[this] = true;
        process.ErrorDataReceived += (_, line) => Remember(line.Data);
        process.BeginErrorReadLine();
    }

    public Stream Output => process.StandardOutput.BaseStream;

    /// <summary>Waits for the end, and says why it failed, or null if it did not.</summary>
    public string? WaitForFailure()
    {
        process.WaitForExit();
        return process.ExitCode == 0 ? null
            : errors.LastOrDefault() is { } line ? line
            : $"{Path.GetFileName(process.StartInfo.FileName)} ended with status {process.ExitCode}";
    }

    public void Dispose()
    {
        if (!Live.TryRemove(this, out _))
            return;

        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It has ended already.
        }

        process.Dispose();
    }

    private void Remember(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;

        errors.Enqueue(line.Trim());
        if (errors.Count > 8)
            errors.TryDequeue(out _);
    }
}
