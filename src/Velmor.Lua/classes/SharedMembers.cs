namespace Velmor.Lua;

/// <summary>The functions that every class has in common. Lua asks <c>__eq</c> only if both sides share it.</summary>
internal sealed class SharedMembers(LuaState state)
{
    public int Equality { get; } = Anchor(state, AreEqual);

    public int TextForm { get; } = Anchor(state, ToText);

    public int Finalizer { get; } = Anchor(state, state.Objects.Collect);

    public nint RefuseWrite { get; } = state.Pin(lua => throw NotWritable(lua));

    /// <summary>Scripts may add functions of their own to a class table.</summary>
    public nint ExtendClass { get; } = state.Pin(lua =>
    {
        lua.SetCount(3);
        lua.SetPair(1);
        return 0;
    });

    /// <summary>A destroyed or released object equals nil.</summary>
    public static int AreEqual(LuaStack lua)
    {
        lua.ExpectCount(2);
        var (left, right) = (lua.State.Objects.Find(lua, 1), lua.State.Objects.Find(lua, 2));
        lua.PushBoolean(left is null || right is null ? IsGone(1, left) && IsGone(2, right) : left.Equals(right));
        return 1;

        bool IsGone(int index, object? value) =>
            value is null ? lua.IsAbsent(index) || lua.IsStale(index) : lua.State.IsDestroyed(value);
    }

    public static int ToText(LuaStack lua)
    {
        lua.PushText(lua.IsStale(1) ? "null" : lua.Self<object>().ToString() ?? "");
        return 1;
    }

    public static LuaException NotWritable(LuaStack lua) =>
        new($"{(lua.KindOf(2) == LuaKind.String ? lua.ToText(2) : "the key")} is not a writable variable");

    private static int Anchor(LuaState state, HostFunction function)
    {
        state.Stack.PushFunction(function);
        return state.Stack.Anchor();
    }
}
