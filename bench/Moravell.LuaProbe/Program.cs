using Moravell.Bench;
using Moravell.LuaProbe;

// The measuring end of LuaBridgeSuite; it prints "name=value" lines. It is a program of its own because NLua crashes
// in a process that has loaded LuaJIT, and because whether the JIT works is decided anew in every start.
switch (args)
{
    case ["nlua"]:
        var nlua = new NLuaContender();
        foreach (var name in Contender.Operations)
            Print($"{name} seconds", Timing.MedianSeconds(nlua.Prepare(name), rounds: 7));
        Print("loop seconds", Timing.MedianSeconds(nlua.PrepareLoop(), rounds: 3));
        break;

    case ["bridge"]:
        var (bridge, bare) = (new BridgeContender(), new BareContender());
        foreach (var name in Contender.Operations)
        {
            var operation = bridge.Prepare(name);
            Print($"{name} over bare", Timing.Ratio(operation, bare.Prepare(name), rounds: 51));
            Print($"{name} seconds", Timing.MedianSeconds(operation));
            Print($"{name} bytes", Timing.AllocatedBytes(operation, rounds: 10) / Contender.Repeats);
        }

        break;

    case ["loop"]:
        var loop = new BridgeContender().PrepareLoop();
        Print("loop seconds", Enumerable.Range(0, 5).Min(_ => Timing.Seconds(loop)));
        break;
}

static void Print(string name, double value) => Console.WriteLine($"{name}={value}");
