/*
 * Accepts whatever the byte array form accepts, but pushes the bytes as a Lua string, or nil when
 * there are none.
 */
namespace Velmor.Lua;

internal sealed class LuaStringForm : LuaForm<LuaString>
{
    public override bool Fits(LuaStack lua, int index) => lua.Is<byte[]>(index);

    public override LuaString Read(LuaStack lua, int index) => new(lua.To<byte[]?>(index));

    public override void Push(LuaStack lua, LuaString value)
    {
        if (value.Bytes is null)
            lua.PushNil();
        else
            lua.PushBytes(value.Bytes);
    }
}
