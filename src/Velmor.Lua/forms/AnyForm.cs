/*
 * Picks a conversion at run time: Read goes by the Lua kind, Push by the value's runtime type. An
 * int that went out thus comes back as a double.
 */
namespace Velmor.Lua;

/// <summary>Where the host says only <c>object</c>, the value itself decides.</summary>
internal sealed class AnyForm : LuaForm<object?>
{
    public override bool Fits(LuaStack lua, int index) => true;

    /// <summary>
    /// The order of the arms matters: a table with a record's metatable becomes that record, and
    /// only other tables are held as references. Cdata that is not a wide integer falls through to
    /// the object lookup, which throws if it finds nothing.
    /// </summary>
    public override object? Read(LuaStack lua, int index) => lua.KindOf(index) switch
    {
        LuaKind.None or LuaKind.Nil => null,
        LuaKind.Boolean => lua.ToBoolean(index),
        LuaKind.Number => lua.ToNumber(index),
        LuaKind.String => lua.ToText(index),
        LuaKind.Table when lua.State.Forms.RecordAt(lua, index) is { } record => record.ReadBoxed(lua, index),
        LuaKind.Table or LuaKind.Function => lua.State.References.Hold(lua, index),
        LuaKind.Cdata when lua.IsWide(index, out var isUnsigned) =>
            isUnsigned ? lua.ToUInt64(index) : (object)lua.ToInt64(index),

        // The JSON library's null.
        LuaKind.LightUserdata when lua.AddressOf(index) == 0 => null,
        _ => lua.State.Objects.Find(lua, index) ?? throw lua.WrongObject(index, typeof(object)),
    };

    public override void Push(LuaStack lua, object? value)
    {
        // A bare object must stop here, because the form registered for object is this one and the
        // lookup would recurse forever.
        if (value is null || value.GetType() == typeof(object))
            lua.PushObject(value);
        else
            lua.State.Forms.Of(value.GetType()).PushBoxed(lua, value);
    }
}
