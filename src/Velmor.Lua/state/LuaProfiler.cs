using System.Diagnostics;
using System.Globalization;

namespace Velmor.Lua;

/// <summary>Times the spans that scripts mark, and writes each to the log as it ends. Samples nest.</summary>
public static class LuaProfiler
{
    private static readonly Stack<(string Name, long Started)> Open = [];

    public static void BeginSample(string name) => Open.Push((name, Stopwatch.GetTimestamp()));

    public static void EndSample()
    {
        if (!Open.TryPop(out var sample))
            throw new InvalidOperationException("EndSample has no BeginSample to end");

        var elapsed = Stopwatch.GetElapsedTime(sample.Started).TotalMilliseconds;
        LuaLog.Info(string.Create(CultureInfo.InvariantCulture, $"{sample.Name}: {elapsed:0.###} ms"));
    }
}
