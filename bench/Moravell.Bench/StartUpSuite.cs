using System.Diagnostics;

namespace Moravell.Bench;

/// <summary>Both programs are published as a player would get them, which takes a while the first time.</summary>
internal sealed class StartUpSuite : Suite
{
    public override IEnumerable<Figure> Measure()
    {
        using var folder = new TemporaryFolder();
        using var display = new VirtualDisplay();
        Run(Path.Combine(Repository.Root, "scripts/publish.sh"), folder["client"]);
        Run("dotnet", "publish", "bench/BareWindow", "-p:PublishReadyToRun=true", "-o", folder["bare"]);
        Run(folder["client/moravell-dev"], "pack", "content", "--out", folder.Root);

        string[] arguments = ["--package", folder["package"], "--data", folder["data"]];
        double Client() => SecondsToFirstFrame(display, folder["client/moravell"], arguments);
        double Bare() => SecondsToFirstFrame(display, folder["bare/BareWindow"]);

        var ratio = Timing.Median(Enumerable.Range(0, 15).Select(_ => Client() / Bare()));
        yield return Figure.AtMost(2, "process start to the sample's first frame, against a bare SDL window", ratio);
    }

    private static void Run(string program, params string[] arguments)
    {
        if (Command.Run(Repository.Root, program, arguments) is (not 0, var output))
            throw new InvalidOperationException($"{program} failed:\n{output}");
    }

    private static double SecondsToFirstFrame(VirtualDisplay display, string program, params string[] arguments)
    {
        var watch = Stopwatch.StartNew();
        using var child = new ChildProcess(program, arguments, display.Variable);
        child.WaitForLine(" is running");
        return watch.Elapsed.TotalSeconds;
    }
}
