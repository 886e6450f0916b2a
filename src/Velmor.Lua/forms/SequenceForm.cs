/*
 * Copies a Lua list item by item into a new array or list, and leaves other values to the object
 * form. Later host changes to the copy do not reach the Lua table.
 */
namespace Velmor.Lua;

/// <summary>Arrays and lists are objects, and a Lua list is accepted for one.</summary>
internal sealed class SequenceForm<T, TItem> : ObjectForm<T>
{
    public override bool Fits(LuaStack lua, int index) => IsList(lua, index) || base.Fits(lua, index);

    public override T? Read(LuaStack lua, int index)
    {
        if (!IsList(lua, index))
            return base.Read(lua, index);

        var items = new TItem[lua.LengthOf(index)];
        for (var i = 0; i < items.Length; i++)
        {
            lua.PushItem(index, i + 1);
            items[i] = lua.To<TItem>(-1);
            lua.Pop();
        }

        // The array itself serves for int[] or IReadOnlyList<int>; a T such as List<int> needs the
        // second copy.
        return items is T array ? array : (T)(object)items.ToList();
    }

    private static bool IsList(LuaStack lua, int index) =>
        lua.KindOf(index) == LuaKind.Table && lua.State.Forms.RecordAt(lua, index) is null;
}
