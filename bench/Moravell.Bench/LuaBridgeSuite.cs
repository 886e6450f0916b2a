/*
 * Turns the output of a separate probe program into figures. The probe runs once for NLua and once
 * for the bridge, and then afresh for each start of the numeric loop, since every call of Probe is
 * a new process. Speedup divides NLua's seconds by the bridge's for the same name.
 */
namespace Moravell.Bench;

/// <summary>Crossing between Lua and the host, and the JIT. The measuring is done by Moravell.LuaProbe.</summary>
internal sealed class LuaBridgeSuite : Suite
{
    private const string OverBare = " over bare";
    private const int Starts = 40;

    public override IEnumerable<Figure> Measure()
    {
        var (nlua, bridge) = (Probe("nlua"), Probe("bridge"));
        // The names come from the probe's keys: "call over bare" would yield "call", for which
        // "call seconds" and "call bytes" must exist too.
        foreach (var name in bridge.Keys.Where(key => key.EndsWith(OverBare)).Select(key => key[..^OverBare.Length]))
        {
            yield return Figure.AtLeast(4, $"{name}: times as fast as NLua", Speedup(bridge, name));
            yield return Figure.AtMost(2, $"{name}: time over a bare C function's", bridge[name + OverBare]);
            yield return Figure.AtMost(0, $"{name}: managed bytes", bridge[$"{name} bytes"]);
        }

        // Min keeps the lowest speedup, so a single slow start is enough to miss the target.
        var slowest = Enumerable.Range(0, Starts).Min(_ => Speedup(Probe("loop"), "loop"));
        yield return Figure.AtLeast(10, $"numeric loop: times as fast as NLua, worst of {Starts} starts", slowest);

        double Speedup(Dictionary<string, double> ours, string name) =>
            nlua[$"{name} seconds"] / ours[$"{name} seconds"];
    }

    private static Dictionary<string, double> Probe(string mode)
    {
        var program = Path.Combine(Repository.Root, "artifacts/bin/Moravell.LuaProbe/release/Moravell.LuaProbe");
        var (status, output) = Command.Run(Repository.Root, program, mode);
        if (status != 0)
            throw new InvalidOperationException($"The probe failed:\n{output}");

        // A line "loop seconds=0.5" becomes the key "loop seconds" with 0.5; a repeated key
        // throws.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(sides => sides[0], sides => double.Parse(sides[1]));
    }
}
