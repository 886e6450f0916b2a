namespace Velmor.Lua;

/// <summary>A Lua table held by the host. Only <see cref="Get"/> consults its metatable.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaStack lua, int index)
        : base(lua, index)
    {
    }

    public T Get<T>(object key)
    {
        using var call = BeginIndex();
        call.Push(key);
        return call.Run<T>();
    }

    public void Set<T>(object key, T value)
    {
        using var call = BeginIndex();
        call.Push(key);
        call.Push(value);
        call.Stack.SetPair(-3);
    }

    /// <summary>The list part, from position 1 on.</summary>
    public T[] ToArray<T>()
    {
        using var call = BeginIndex();
        return call.Stack.To<T[]>(-1);
    }

    /// <summary>The entries whose keys are strings.</summary>
    public Dictionary<string, T> ToDictionary<T>()
    {
        using var call = BeginIndex();
        var lua = call.Stack;
        Dictionary<string, T> entries = [];
        for (lua.PushNil(); lua.Next(-2); lua.Pop())
        {
            if (lua.KindOf(-2) == LuaKind.String)
                entries[lua.ToText(-2)!] = lua.To<T>(-1);
        }

        return entries;
    }

    // Run or not, the call restores the stack when a conversion fails.
    private LuaCall BeginIndex()
    {
        var call = new LuaCall(LiveStack(), State.Prelude.Index);
        call.Stack.PushAnchored(Anchor);
        return call;
    }
}
