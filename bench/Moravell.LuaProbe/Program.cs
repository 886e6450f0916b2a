using Moravell.Bench;
using Moravell.LuaProbe;

// The measuring end of LuaBridgeSuite; it prints "name=value" lines. It is a program of its own because NLua crashes
// in a process that has loaded LuaJIT, and because whether the JIT works is decided anew in every start.
switch (args)
{
    case ["nlua"]:
        var nlua = new NLuaContender();
        foreach (var name in Contender.Operations)
            Print($"{name} seconds", BestSeconds(nlua.Prepare(name)));
        Print("loop seconds", BestSeconds(nlua.PrepareLoop(), rounds: 5));
        break;

    case ["bridge"]:
        var (bridge, bare) = (new BridgeContender(), new BareContender());
        foreach (var name in Contender.Operations)
        {
            var operation = bridge.Prepare(name);
            Print($"{name} over bare", Timing.Ratio(operation, bare.Prepare(name), rounds: 51));
            Print($"{name} seconds", BestSeconds(operation));
            Print($"{name} bytes", Timing.AllocatedBytes(operation, rounds: 10) / Contender.Repeats);
        }

        break;

    case ["loop"]:
        Print("loop seconds", BestSeconds(new BridgeContender().PrepareLoop(), rounds: 5));
        break;
}

// Two processes cannot take turns, so each is judged by its least disturbed round.
static double BestSeconds(Action action, int rounds = 100) =>
    Enumerable.Range(0, rounds).Min(_ => Timing.Seconds(action));

static void Print(string name, double value) => Console.WriteLine($"{name}={value}");
