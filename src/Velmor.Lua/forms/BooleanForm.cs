/*
 * Passes booleans through unchanged; Fits takes only a real Lua boolean, so neither nil nor a
 * number matches.
 */
namespace Velmor.Lua;

internal sealed class BooleanForm : LuaForm<bool>
{
    public override bool Fits(LuaStack lua, int index) => lua.KindOf(index) == LuaKind.Boolean;

    public override bool Read(LuaStack lua, int index) => lua.ToBoolean(index);

    public override void Push(LuaStack lua, bool value) => lua.PushBoolean(value);
}
