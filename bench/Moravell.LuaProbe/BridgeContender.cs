/*
 * Runs the probe's scripts through the Velmor bridge, with Subject bound by the assembly
 * attributes and one instance set as subject. No receiver is set, so the scripts fall back to
 * subject.
 */
using Moravell.LuaProbe;
using Velmor.Lua;

[assembly: Bind(typeof(Subject), As = "Subject")]
[assembly: BindCallback(typeof(Func<int, int>))]

namespace Moravell.LuaProbe;

internal sealed class BridgeContender : Contender
{
    private readonly LuaState state = new();

    public BridgeContender()
    {
        state.Forms.Add(new PackedRecordForm<Vector3, float>(state, "Vector3", "X", "Y", "Z"));
        LuaBinder.Bind(state);
        state.SetGlobal("subject", new Subject());
    }

    /// <summary>
    /// The source is wrapped in a function and the outer chunk run once, so the action repeats only
    /// the call, not the compiling.
    /// </summary>
    protected override Action Compile(string source) => FunctionOf($"return function() {source} end").Call;

    protected override Func<int, int> CallbackOf(string source) =>
        new DelegateFactory().System_Func_int_int(FunctionOf(source), null, false);

    private LuaFunction FunctionOf(string source) => (LuaFunction)state.DoString(source)[0]!;
}
