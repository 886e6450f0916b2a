using System.Diagnostics;
using Moravell.Desktop.Tests;

namespace Moravell.Bench;

/// <summary>
/// Looks at the client from a thread of its own: pings its window twice a second, which only a running event loop
/// answers, and reads its resident memory as often.
/// </summary>
internal sealed class ClientWatch : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(5);

    private readonly RunningClient client;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(double Seconds, long Bytes)> memory = [];
    private readonly Thread thread;
    private volatile bool stopping;

    public ClientWatch(RunningClient client)
    {
        this.client = client;
        thread = new Thread(Watch) { IsBackground = true, Name = "Client watch" };
        thread.Start();
    }

    /// <summary>The longest that a ping waited for its answer, or has waited so far.</summary>
    public TimeSpan LongestWait { get; private set; }

    /// <summary>When the longest wait began, from the start of the watch.</summary>
    public TimeSpan LongestWaitBegan { get; private set; }

    /// <summary>The median resident size between the two times, in seconds from the start.</summary>
    public double MedianBytes(double from, double to)
    {
        lock (memory)
        {
            var sizes = memory.Where(sample => sample.Seconds >= from && sample.Seconds < to)
                .Select(sample => (double)sample.Bytes).ToList();
            return sizes.Count == 0 ? double.NaN : Timing.Median(sizes);
        }
    }

    /// <summary>Each resident size, as seconds from the start and megabytes.</summary>
    public IEnumerable<string> MemoryRecord()
    {
        lock (memory)
            return memory.Select(sample => $"{sample.Seconds,7:0.0} {sample.Bytes / (double)(1 << 20),8:0.0}").ToList();
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    private void Watch()
    {
        using var ping = new WindowPing(client.Display.Name, client.WindowId);
        var (number, sentAt, answered, measuredAt) = (ping.Send(), clock.Elapsed, false, TimeSpan.Zero);
        while (!stopping && !client.Process.HasExited)
        {
            var now = clock.Elapsed;
            answered = answered || ping.Answered() >= number;
            if (!answered && now - sentAt > LongestWait)
                (LongestWait, LongestWaitBegan) = (now - sentAt, sentAt);
            if (answered && now - sentAt >= Period)
                (number, sentAt, answered) = (ping.Send(), now, false);

            if (now - measuredAt >= Period && ResidentBytes() is { } bytes)
            {
                measuredAt = now;
                lock (memory)
                    memory.Add((now.TotalSeconds, bytes));
            }

            Thread.Sleep(Poll);
        }
    }

    // VmRSS in /proc, in kilobytes.
    private long? ResidentBytes()
    {
        try
        {
            var line = File.ReadLines($"/proc/{client.Process.Id}/status").FirstOrDefault(l => l.StartsWith("VmRSS:"));
            return line is null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
