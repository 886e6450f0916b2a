namespace Velmor.Lua;

/// <summary>Host objects: references through the object table.</summary>
internal class ObjectForm<T> : LuaForm<T?>
{
    // Behind an interface there may be a value with a form of its own, such as a text.
    private readonly bool mayHideOtherForms = typeof(T).IsInterface;

    public override bool Fits(LuaStack lua, int index) => lua.State.Objects.Find(lua, index) is T || IsNull(lua, index);

    public override T? Read(LuaStack lua, int index) =>
        lua.State.Objects.Find(lua, index) is T value ? value
        : IsNull(lua, index) ? default
        : throw lua.WrongObject(index, typeof(T));

    public override void Push(LuaStack lua, T? value)
    {
        if (mayHideOtherForms)
            lua.Push<object?>(value);
        else
            lua.PushObject(value);
    }

    private static bool IsNull(LuaStack lua, int index) => !typeof(T).IsValueType && lua.KindOf(index) == LuaKind.Nil;
}
