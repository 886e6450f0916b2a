using System.Diagnostics;

namespace Moravell.Desktop.Tests;

/// <summary>
/// The programs as players get them: a Release build, compiled ahead of time by the publishing script. It is
/// published once for a run of the tests, and again only in what has changed since the last run.
/// </summary>
internal static class PublishedBuild
{
    // A first publication compiles every assembly ahead of time, which takes far longer than starting a program.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private static readonly Lazy<string> Folder = new(Publish);

    public static string Client => Path.Combine(Folder.Value, "moravell");

    public static string Dev => Path.Combine(Folder.Value, "moravell-dev");

    private static string Publish()
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "published");
        var start = new ProcessStartInfo(Path.Combine(Repository.Root, "scripts", "publish.sh"), [folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var script = Process.Start(start)!;
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEndAsync();
        if (!script.WaitForExit(Patience))
        {
            script.Kill(entireProcessTree: true);
            throw new TimeoutException($"Publishing took more than {Patience}.");
        }

        return script.ExitCode == 0
            ? folder
            : throw new InvalidOperationException($"Publishing failed:\n{output.Result}{errors.Result}");
    }
}
