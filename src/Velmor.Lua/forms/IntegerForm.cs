namespace Velmor.Lua;

/// <summary>Integers of up to 32 bits, and characters: Lua numbers, truncated toward zero.</summary>
internal sealed class IntegerForm<T> : LuaForm<T>
    where T : IBinaryInteger<T>
{
    public override bool Fits(LuaStack lua, int index) => lua.KindOf(index) == LuaKind.Number;

    public override T Read(LuaStack lua, int index) => T.CreateTruncating((long)lua.ToNumber(index));

    public override void Push(LuaStack lua, T value) => lua.PushNumber(long.CreateTruncating(value));
}
