using System.Diagnostics;

namespace Velmor.Testing;

/// <summary>Waiting for another process, for as long as a heavily loaded machine may need.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="explain">Says what went wrong, if the condition never holds.</param>
    public static void Holds(Func<bool> condition, Func<string> explain)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException(explain());
            Thread.Sleep(5);
        }
    }
}
