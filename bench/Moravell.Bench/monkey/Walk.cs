using System.Diagnostics;
using Moravell.Desktop.Tests;

namespace Moravell.Bench;

/// <summary>The monkey's steps for a while, with the servers stopped for a few seconds about once a minute.</summary>
internal sealed class Walk(ServedSample sample, RunningClient client, int seed)
{
    private const string SceneStarted = "Scene started: ", Entered = "The player entered";

    /// <summary>What the client logs when the game server goes away.</summary>
    public const string ServerLeft = "Connection was closed by the server";

    private readonly Monkey monkey = new(client, seed);

    // A stream of its own, so that the servers' times do not shift the monkey's events.
    private readonly Random servers = new(seed + 1);
    private readonly List<string> record = [];
    private int linesRead;

    public int Steps { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>Whether the client ended of itself.</summary>
    public bool Ended { get; private set; }

    public string LastStep => $"step {Steps}: {monkey.LastStep}";

    /// <summary>Each step and each stop and start of the servers, with its time from the start of the walk.</summary>
    public IReadOnlyList<string> Record => record;

    public void Run(TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        var (stopAt, startAt) = (NextStop(clock.Elapsed), TimeSpan.MaxValue);
        while (clock.Elapsed < length && !(Ended = client.Process.HasExited))
        {
            if (clock.Elapsed >= stopAt)
                (stopAt, startAt) = (TimeSpan.MaxValue, StopServers(clock.Elapsed));
            else if (clock.Elapsed >= startAt)
                (stopAt, startAt) = (StartServers(clock.Elapsed), TimeSpan.MaxValue);

            FollowScenes();
            TakeStep();
            record.Add($"{clock.Elapsed.TotalSeconds,7:0.0} {LastStep}");
        }

        if (startAt != TimeSpan.MaxValue)
            StartServers(clock.Elapsed);
    }

    private void TakeStep()
    {
        Steps++;
        try
        {
            monkey.Step();
        }
        catch (InvalidOperationException) when (client.Process.HasExited)
        {
            // xdotool found no window: the loop ends on the next turn and reports it.
        }
    }

    private TimeSpan NextStop(TimeSpan now) => now + TimeSpan.FromSeconds(servers.Next(40, 71));

    /// <summary>Stops the servers, and returns when to start them again.</summary>
    private TimeSpan StopServers(TimeSpan now)
    {
        sample.StopServer();
        record.Add($"{now.TotalSeconds,7:0.0} servers stopped");
        return now + TimeSpan.FromSeconds(servers.Next(3, 11));
    }

    /// <summary>Starts the servers again, and returns when to stop them next.</summary>
    private TimeSpan StartServers(TimeSpan now)
    {
        sample.StartServer();
        Restarts++;
        record.Add($"{now.TotalSeconds,7:0.0} servers started");
        return NextStop(now);
    }

    private void FollowScenes()
    {
        foreach (var line in client.Process.Lines.Skip(linesRead))
        {
            linesRead++;
            if (line.IndexOf(SceneStarted, StringComparison.Ordinal) is >= 0 and var at)
                monkey.SeeScene(line[(at + SceneStarted.Length)..].Trim());
            else if (line.Contains(Entered, StringComparison.Ordinal))
                monkey.SeeScene("home");
        }
    }
}
