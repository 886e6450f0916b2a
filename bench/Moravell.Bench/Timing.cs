using System.Diagnostics;

namespace Moravell.Bench;

internal static class Timing
{
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);

    /// <summary>The median of subject time over baseline time. The two alternate, so drift hits both alike.</summary>
    public static double Ratio(Action subject, Action baseline, int rounds = 15)
    {
        WarmUp(subject);
        WarmUp(baseline);
        return Median(Enumerable.Range(0, rounds).Select(_ => Seconds(subject) / Seconds(baseline)));
    }

    /// <summary>The median time of one call, for subjects that cannot alternate with their baseline.</summary>
    public static double MedianSeconds(Action action, int rounds = 15)
    {
        WarmUp(action);
        return Median(Enumerable.Range(0, rounds).Select(_ => Seconds(action)));
    }

    /// <summary>
    /// The managed bytes that one call allocates on this thread, once warm. The runtime's own tiering can allocate a
    /// few bytes once while a window runs, so the least of three windows counts: what the call allocates shows in all.
    /// </summary>
    public static double AllocatedBytes(Action action, int rounds = 100)
    {
        WarmUp(action);
        return Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var round = 0; round < rounds; round++)
                action();
            return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
        });
    }

    public static double Seconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    public static double Median(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    // Long enough for the runtime to replace its quick first code with optimised code.
    private static void WarmUp(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        do
            action();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime);
    }
}
