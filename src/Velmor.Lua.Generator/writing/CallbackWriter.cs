/*
 * Generates the DelegateFactory part that turns Lua functions into delegates. AddDeclared
 * registers a factory, a check and a push for each callback type. The factory makes a bridge
 * object holding the function and binds the delegate to one of its two call methods, which push
 * the arguments and run the function. One writer instance serves one callback, and they share a
 * single output file.
 */
namespace Velmor.Lua.Generator;

/// <summary>
/// Writes the declared half of DelegateFactory: for each callback type its hooks and its bridge class.
/// </summary>
internal sealed class CallbackWriter(BoundCallback callback, SourceFile file)
{
    private readonly string[] arguments = [.. callback.ParameterTypes.Select((_, index) => $"argument{index}")];

    private string Bridge => $"{callback.Identifier}_Event";

    private string Parameters =>
        string.Join(", ", callback.ParameterTypes.Zip(arguments, (type, name) => $"{type} {name}"));

    /// <summary>
    /// A result type needs a value even when nothing runs, hence default.
    /// </summary>
    private string ReturnNothing => callback.HasResult ? "return default;" : "return;";

    public static string Write(BoundCallback[] callbacks)
    {
        var file = new SourceFile();
        file.Block("partial class DelegateFactory", () =>
        {
            file.Block("private void AddDeclared()", () =>
            {
                foreach (var (type, name, _, _, _, _) in callbacks)
                    file.Line($"Add<{type}>({name}, Check_{name}, Push_{name});");
            });
            foreach (var callback in callbacks)
                new CallbackWriter(callback, file).WriteMembers();
        });
        return file.ToString();
    }

    private void WriteMembers()
    {
        var (type, name, _, _, _, _) = callback;
        file.Block($"public {type} {name}(LuaFunction func, LuaTable self, bool flag)", WriteFactory);
        file.Line($"private bool Check_{name}(LuaStack L, int pos) => Callbacks.IsObjectOf(L, pos, typeof({type}));");
        file.Line($"private void Push_{name}(LuaStack L, {type} value) => L.PushObject(value);");
        file.Block($"private sealed class {Bridge} : CallbackBridge", () =>
        {
            // The two constructors keep "no self" apart from "a self that is nil": both leave the
            // table null, but only the second pushes it as a first argument.
            file.Line($"public {Bridge}(LuaFunction func) : base(func, null, passesSelf: false) {{ }}");
            file.Line($"public {Bridge}(LuaFunction func, LuaTable self) : base(func, self, passesSelf: true) {{ }}");
            WriteCall("Call", arguments);
            WriteCall("CallWithSelf", ["self", .. arguments]);
        });
    }

    private void WriteFactory()
    {
        // Without a function the delegate is a static lambda with no bridge as its target, so
        // Callbacks.Create does not list it for reuse.
        file.Line($"if (!func.IsSet()) return static ({Parameters}) => {{ {ReturnNothing} }};");
        file.Line($"var bridge = flag ? new {Bridge}(func, self) : new {Bridge}(func);");
        file.Line($"{callback.Type} callback = flag ? bridge.CallWithSelf : bridge.Call;");
        // Callbacks.Create binds later delegates of the same signature to this method on the live
        // bridge, so it must be set before the factory returns.
        file.Line("bridge.method = callback.Method;");
        file.Line("return callback;");
    }

    /// <summary>
    /// The signature stays that of the delegate in both versions; pushed alone decides whether self
    /// goes to Lua first.
    /// </summary>
    private void WriteCall(string method, string[] pushed) =>
        file.Block($"public {callback.Result} {method}({Parameters})", () =>
        {
            file.Line($"if (!func.IsAlive) {ReturnNothing}");
            // The using declaration ends the call even when a push or the run throws.
            file.Line("using var call = func.Begin();");
            foreach (var argument in pushed)
                file.Line($"call.Push({argument});");
            file.Line(callback.HasResult ? $"return call.Run<{callback.Result}>();" : "call.Run();");
        });
}
