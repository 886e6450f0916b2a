using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Moravell.Desktop;

/// <summary>Turns SIGTERM and SIGINT into an orderly quit.</summary>
internal sealed class QuitSignals : IDisposable
{
    // A signal that comes this long after the first ends the process outright: a script may be stuck in a loop.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly Stopwatch sinceFirst = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals() => registrations =
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
    ];

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Receive(PosixSignalContext signal)
    {
        sinceFirst.Start();
        signal.Cancel = sinceFirst.Elapsed < Patience;
        Application.Quit();
    }
}
