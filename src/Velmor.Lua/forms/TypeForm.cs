/*
 * Tries a class table first, then a Type object or nil. Push is inherited, so a type goes out as
 * an object, not as its class table.
 */
namespace Velmor.Lua;

/// <summary>A class table stands for its type: <c>object:GetComponent(VelmorEngine.Camera)</c>.</summary>
internal sealed class TypeForm : ObjectForm<Type>
{
    public override bool Fits(LuaStack lua, int index) =>
        lua.State.Classes.TypeAt(lua, index) is not null || base.Fits(lua, index);

    public override Type? Read(LuaStack lua, int index) =>
        lua.State.Classes.TypeAt(lua, index) ?? base.Read(lua, index);
}
