using System.Text.RegularExpressions;
using Moravell.Desktop.Tests;

namespace Moravell.Bench;

/// <summary>
/// Five minutes of a seeded random player across the sample, in the real client, while its servers are stopped and
/// started again now and then. MORAVELL_MONKEY_SECONDS shortens the walk, and MORAVELL_MONKEY_SEED replays one.
/// </summary>
internal sealed partial class MonkeySuite : Suite
{
    // The first fifth of the walk warms up: the bundles are downloaded and each screen's textures first loaded.
    private const double WarmUp = 0.2;

    private static string Evidence =>
        Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "monkey")).FullName;

    public override IEnumerable<Figure> Measure()
    {
        var seconds = Setting("MORAVELL_MONKEY_SECONDS") ?? 300;
        var seed = Setting("MORAVELL_MONKEY_SEED") ?? Random.Shared.Next(1_000_000);
        Console.WriteLine($"  seed {seed}, {seconds} s: MORAVELL_MONKEY_SEED={seed} replays the stream of events");

        using var sample = new ServedSample();
        using var client = sample.StartClient();
        // The battle's arc logs where a drag starts as an error. The game server's connection reports its end as one,
        // and the walk stops that server on purpose.
        string[] expected = ["初始位置", Walk.ServerLeft];
        foreach (var error in expected)
            client.ExpectError(error);
        client.AgreeToTheDownload();
        client.SignUpAndLogIn(Monkey.Name, Monkey.Password);
        client.WaitForLog("Home screen opened");

        var walk = new Walk(sample, client, seed);
        using (var watch = new ClientWatch(client))
        {
            walk.Run(TimeSpan.FromSeconds(seconds));
            var part = seconds * WarmUp;
            var (first, last) = (watch.MedianBytes(part, 2 * part), watch.MedianBytes(seconds - part, seconds));
            Console.WriteLine($"  resident memory, median: {first / (1 << 20):0} MB after the warm-up, "
                + $"{last / (1 << 20):0} MB at the end");
            Console.WriteLine($"  {walk.Steps} steps, {walk.Restarts} restarts of the servers, "
                + $"the longest wait for the window's answer began at {watch.LongestWaitBegan.TotalSeconds:0} s");
            File.WriteAllLines(Path.Combine(Evidence, $"memory-{seed}.txt"), watch.MemoryRecord());

            yield return Figure.AtMost(0, "times that the client ended before the walk did", walk.Ended ? 1 : 0);
            yield return Figure.AtMost(5, "longest wait for the window to answer a ping, s",
                watch.LongestWait.TotalSeconds);
            yield return Figure.AtMost(1.1, "resident memory at the end against after the warm-up", last / first);
        }

        Console.WriteLine($"  seen: {string.Join(", ", Seen(client))}");
        Console.WriteLine($"  the steps, the client's log and its memory are in {Keep(seed, walk, client)}");
        foreach (var error in expected)
            Console.WriteLine($"  expected: {client.Process.Lines.Count(line => line.Contains(error))} x \"{error}\"");
        var errors = client.UnexpectedErrors.ToList();
        foreach (var error in errors.Distinct())
        {
            Console.WriteLine($"  {errors.Count(error.Equals)} x {error}");
            client.ExpectError(error);
        }

        if (walk.Ended)
            Console.WriteLine($"  The client ended after \"{walk.LastStep}\". Its log ends:\n{Tail(client)}");
        yield return Figure.AtMost(0, "unexpected errors in the log", errors.Count);
        yield return Figure.AtMost(0, "exit status at the end, after SIGTERM if it was still running", Quit(client));
    }

    // A client that does not end on SIGTERM has hung on its way out; it is killed, and the figure is missed.
    private static double Quit(RunningClient client)
    {
        try
        {
            return client.Quit();
        }
        catch (TimeoutException)
        {
            Console.WriteLine($"  The client did not end on SIGTERM. Its log ends:\n{Tail(client)}");
            client.Process.Send(ChildProcess.Kill);
            return double.NaN;
        }
    }

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;

    // The scenes that started and the panels that opened.
    private static IEnumerable<string> Seen(RunningClient client) => client.Process.Lines
        .Select(line => ScreenLine().Match(line))
        .Where(match => match.Success)
        .Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value)
        .Distinct();

    private static string Keep(int seed, Walk walk, RunningClient client)
    {
        File.WriteAllLines(Path.Combine(Evidence, $"steps-{seed}.txt"), walk.Record);
        File.WriteAllLines(Path.Combine(Evidence, $"log-{seed}.txt"), client.Process.Lines);
        return Evidence;
    }

    private static string Tail(RunningClient client) => string.Join('\n', client.Process.Lines.TakeLast(40));

    [GeneratedRegex(@"Scene started: (\w+)|CreatePanel::>> \w+ (\w+)")]
    private static partial Regex ScreenLine();
}
