namespace Velmor.Lua;

/// <summary>A Lua function held by the host. Its errors are thrown as <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaStack lua, int index)
        : base(lua, index)
    {
    }

    /// <summary>The bridges made for this function; the callbacks that use them keep them alive.</summary>
    internal List<WeakReference<CallbackBridge>> Bridges => field ??= [];

    /// <summary>Begins a call with any number of arguments, or with a result.</summary>
    public LuaCall Begin() => new(LiveStack(), Anchor);

    public void Call()
    {
        using var call = Begin();
        call.Run();
    }

    public void Call<T>(T argument)
    {
        using var call = Begin();
        call.Push(argument);
        call.Run();
    }

    public void Call<T1, T2>(T1 first, T2 second)
    {
        using var call = Begin();
        call.Push(first);
        call.Push(second);
        call.Run();
    }

    public void Call<T1, T2, T3>(T1 first, T2 second, T3 third)
    {
        using var call = Begin();
        call.Push(first);
        call.Push(second);
        call.Push(third);
        call.Run();
    }

    /// <summary>Calls with a list of arguments and answers every result, or null when there is none.</summary>
    public object?[]? CallWith(params ReadOnlySpan<object?> arguments)
    {
        using var call = Begin();
        call.Stack.Reserve(arguments.Length);
        foreach (var argument in arguments)
            call.Push(argument);
        return call.RunForAll() is { Length: > 0 } results ? results : null;
    }
}
