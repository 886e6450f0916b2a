/*
 * Compares how long the published client takes from its launch until it reports that it is running
 * with the same for a bare window program. Measure publishes both into a temporary folder;
 * RatioFor then packs one content folder and launches the two programs in turn on a shared virtual
 * display. Publishing has to come first, since the packing and the timing both run what it puts
 * there.
 */
using System.Diagnostics;

namespace Moravell.Bench;

/// <summary>Both programs are published as a player would get them, which takes a while the first time.</summary>
internal sealed class StartUpSuite : Suite
{
    private const string Manifest = """{ "version": "1", "scriptKey": "Any-Key!", "scriptIv": "0123456789abcdef" }""";

    public override IEnumerable<Figure> Measure()
    {
        using var folder = new TemporaryFolder();
        using var display = new VirtualDisplay();
        Run(Path.Combine(Repository.Root, "scripts/publish.sh"), folder["client"]);
        Run("dotnet", "publish", "bench/BareWindow", "-p:PublishReadyToRun=true", "-o", folder["bare"]);

        double RatioFor(string content)
        {
            // The last part of the path names the output, so the two contents are packed into
            // folders of their own.
            var output = folder[$"packed/{Path.GetFileName(content)}"];
            Run(folder["client/moravell-dev"], "pack", content, "--out", output);
            string[] arguments = ["--package", $"{output}/package", "--data", $"{output}/data"];
            // Each of the 15 samples divides a client start by the bare start right after it, so a
            // slow spell of the machine tends to hit both.
            return Timing.Median(Enumerable.Range(0, 15).Select(_ =>
                SecondsToFirstFrame(display, folder["client/moravell"], arguments)
                / SecondsToFirstFrame(display, folder["bare/BareWindow"])));
        }

        folder.Write("empty/manifest.json", Manifest);
        folder.Write("empty/resources/Start.scene.json", "{}");
        yield return Figure.AtMost(2, "start to an empty scene, against a bare SDL window", RatioFor(folder["empty"]));
        yield return Figure.AtMost(2, "start to the sample's first scene, against the same", RatioFor("content"));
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
        // Read before the child is disposed, so ending the process is not counted.
        return watch.Elapsed.TotalSeconds;
    }
}
