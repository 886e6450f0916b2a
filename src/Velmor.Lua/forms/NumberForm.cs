/*
 * Carries float and double as Lua numbers; a float widens exactly, while reading into a float
 * rounds to its precision.
 */
namespace Velmor.Lua;

internal sealed class NumberForm<T> : LuaForm<T>
    where T : IFloatingPoint<T>
{
    public override bool Fits(LuaStack lua, int index) => lua.KindOf(index) == LuaKind.Number;

    public override T Read(LuaStack lua, int index) => T.CreateTruncating(lua.ToNumber(index));

    public override void Push(LuaStack lua, T value) => lua.PushNumber(double.CreateTruncating(value));
}
