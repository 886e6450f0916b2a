using System.Diagnostics;

namespace Velmor.Testing;

/// <summary>The independent programs that tests check the game against.</summary>
public static class Command
{
    /// <summary>Runs a program to its end, whatever its exit status, and returns that with its two outputs.</summary>
    public static (int Status, string Output) Run(string folder, string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
