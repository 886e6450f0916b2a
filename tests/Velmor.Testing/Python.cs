using System.Diagnostics;

namespace Velmor.Testing;

/// <summary>Runs the peers that are written in Python, so that they share no code with what they test.</summary>
public static class Python
{
    // The system's own, because only that one sees Debian's modules.
    private const string Interpreter = "/usr/bin/python3";

    /// <summary>Starts a script of the repository, with its input and output piped.</summary>
    public static Process Start(string script) => Process.Start(
        new ProcessStartInfo(Interpreter, [Path.Combine(Repository.Root, script)])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
}
