/*
 * Exchanges Lua functions and tables as held references: Read has the state hold the value, Push
 * puts the anchored value back, and nil stands for null.
 */
namespace Velmor.Lua;

internal sealed class ReferenceForm<T>(LuaKind kind) : LuaForm<T?>
    where T : LuaReference
{
    public override bool Fits(LuaStack lua, int index) => lua.KindOf(index) == kind || lua.KindOf(index) == LuaKind.Nil;

    public override T? Read(LuaStack lua, int index)
    {
        if (lua.KindOf(index) == LuaKind.Nil)
            return null;

        lua.Expect(index, kind);
        return (T)lua.State.References.Hold(lua, index);
    }

    public override void Push(LuaStack lua, T? value)
    {
        // An anchor belongs to the state that made it, so a reference from another state goes out
        // as nil.
        if (value.IsSet() && value.State == lua.State)
            lua.PushAnchored(value.Anchor);
        else
            lua.PushNil();
    }
}
