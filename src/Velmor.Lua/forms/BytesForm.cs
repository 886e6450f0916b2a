namespace Velmor.Lua;

/// <summary>Byte arrays are objects, and a Lua string is accepted for one.</summary>
internal sealed class BytesForm : ObjectForm<byte[]>
{
    public override bool Fits(LuaStack lua, int index) => lua.KindOf(index) == LuaKind.String || base.Fits(lua, index);

    public override byte[]? Read(LuaStack lua, int index) =>
        lua.KindOf(index) == LuaKind.String ? lua.ToBytes(index).ToArray() : base.Read(lua, index);
}
