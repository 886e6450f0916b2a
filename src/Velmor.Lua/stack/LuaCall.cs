using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>One protected call: push the arguments, run it, read the results. Disposing restores the stack.</summary>
public readonly ref struct LuaCall
{
    // LuaJIT does not count nested calls itself, and the machine's stack would end first.
    private const int DeepestNesting = 150;

    private readonly int handler;

    internal LuaCall(LuaStack lua, int function)
    {
        if (lua.State.Depth >= DeepestNesting)
            throw new LuaException("stack overflow (too many nested calls between Lua and the host)");

        Stack = lua;
        lua.State.Depth++;
        lua.PushAnchored(lua.State.Prelude.AddTraceback);
        handler = lua.Count;
        lua.PushAnchored(function);
    }

    public LuaStack Stack { get; }

    public void Push<T>(T argument) => Stack.Push(argument);

    /// <summary>Runs the function and leaves this many results on the stack.</summary>
    public void Run(int results = 0)
    {
        if (lua_pcall(Stack.L, Stack.Count - handler - 1, results, handler) != 0)
            throw Failure();
    }

    /// <summary>Runs the function and converts its first result.</summary>
    public T Run<T>()
    {
        Run(1);
        return Stack.To<T>(-1);
    }

    /// <summary>Runs the function and converts every result.</summary>
    public object?[] RunForAll()
    {
        Run(AllResults);
        Stack.Reserve(0);
        return Stack.Rest<object?>(handler + 1);
    }

    public void Dispose()
    {
        Stack.SetCount(handler - 1);
        Stack.State.EndCall();
    }

    private LuaException Failure()
    {
        var report = Stack.KindOf(-1) == LuaKind.String ? Stack.ToText(-1)! : "error in error handling";
        var cause = Stack.State.LastHostFailure;
        Stack.State.LastHostFailure = null;
        return LuaException.FromReport(report, cause);
    }
}
