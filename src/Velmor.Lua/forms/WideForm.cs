namespace Velmor.Lua;

/// <summary>64-bit integers: LuaJIT's own exact values, such as <c>5LL</c>. A number is accepted too.</summary>
internal sealed class WideForm<T> : LuaForm<T>
    where T : IBinaryInteger<T>
{
    public override bool Fits(LuaStack lua, int index) =>
        lua.KindOf(index) == LuaKind.Number || lua.IsWide(index, out _);

    public override T Read(LuaStack lua, int index) =>
        typeof(T) == typeof(long) ? T.CreateTruncating(lua.ToInt64(index)) : T.CreateTruncating(lua.ToUInt64(index));

    public override void Push(LuaStack lua, T value)
    {
        if (typeof(T) == typeof(long))
            lua.PushInt64(long.CreateTruncating(value));
        else
            lua.PushUInt64(ulong.CreateTruncating(value));
    }
}
