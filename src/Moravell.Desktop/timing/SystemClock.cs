/*
 * Counts seconds from its own creation on a monotonic timer, so setting the system's time does not
 * disturb it.
 */
using System.Diagnostics;

namespace Moravell.Desktop;

internal sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
