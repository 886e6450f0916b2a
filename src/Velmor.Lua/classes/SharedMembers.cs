namespace Velmor.Lua;

/// <summary>The functions that every class has in common.</summary>
internal static class SharedMembers
{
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
}
