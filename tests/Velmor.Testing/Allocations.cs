namespace Velmor.Testing;

/// <summary>What code allocates on the thread that runs it.</summary>
public static class Allocations
{
    /// <summary>
    /// The bytes that the action allocates, as the fewest of a few runs of it. On a busy machine, one run in many shows
    /// a few hundred bytes that none of the engine's code asked for; a fault allocates in every run.
    /// </summary>
    public static long Fewest(Action action, int runs = 5)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
