/*
 * Converts a value record to and from a Lua table through a fixed list of fields. The constructor
 * anchors the metatable and every field name once for reuse in each crossing. Derived classes
 * implement ReadFields and WriteFields with Get and Set, which name a field by its position in
 * that list.
 */
using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>
/// A value record: a Lua table of named fields, copied on every crossing. Its metatable is the module at the given
/// path, to which the start-up library adds the record's functions. A plain table with the same fields is accepted.
/// </summary>
public abstract class RecordForm<T> : LuaForm<T>
{
    private readonly string name;
    private readonly int metatable;
    private readonly int[] keys;

    protected RecordForm(LuaState state, string path, string[] fields)
    {
        var lua = state.Stack;
        name = path[(path.LastIndexOf('.') + 1)..];
        lua.PushModule(path);
        // The address is read before Anchor pops the table. The anchor also keeps the table alive,
        // so its address stays a valid key for RecordAt.
        state.Forms.AddRecord(lua.AddressOf(-1), this);
        metatable = lua.Anchor();
        keys = Array.ConvertAll(fields, field =>
        {
            lua.PushText(field);
            return lua.Anchor();
        });
    }

    public sealed override bool Fits(LuaStack lua, int index)
    {
        if (lua.KindOf(index) != LuaKind.Table)
            return false;
        if (lua.State.Forms.RecordAt(lua, index) is { } form)
            return form == this;

        // Only the last field is tested: with x, y, z, the table { x = 1, y = 2 } does not fit.
        // The index is made absolute because PushField pushes a key before it reads the table.
        PushField(lua, lua.Absolute(index), keys.Length - 1);
        var hasLastField = !lua.IsAbsent(-1);
        lua.Pop();
        return hasLastField;
    }

    public sealed override T Read(LuaStack lua, int index) =>
        lua.KindOf(index) == LuaKind.Table ? ReadFields(lua, lua.Absolute(index)) : throw lua.WrongKind(index, name);

    public sealed override void Push(LuaStack lua, T value)
    {
        lua.PushNewTable(0, keys.Length);
        WriteFields(lua, value);
        // Expects WriteFields to leave the new table on top, so that it lies at -2 below the
        // metatable.
        lua.PushAnchored(metatable);
        lua_setmetatable(lua.L, -2);
    }

    protected abstract T ReadFields(LuaStack lua, int table);

    protected abstract void WriteFields(LuaStack lua, T value);

    protected TField Get<TField>(LuaStack lua, int table, int field)
    {
        PushField(lua, table, field);
        // A missing field of a value type is an error in the whole record, while a reference type
        // leaves nil to its own form.
        if (typeof(TField).IsValueType && lua.IsAbsent(-1))
            throw lua.WrongKind(table, name);

        var value = lua.To<TField>(-1);
        lua.Pop();
        return value;
    }

    /// <summary>
    /// The record's table must be on top at the call, since key and value then put it at -3.
    /// </summary>
    protected void Set<TField>(LuaStack lua, int field, TField value)
    {
        lua.PushAnchored(keys[field]);
        lua.Push(value);
        lua_rawset(lua.L, -3);
    }

    /// <summary>
    /// Needs an absolute index. The raw read skips metamethods, so nothing inherited passes for a
    /// field.
    /// </summary>
    private void PushField(LuaStack lua, int table, int field)
    {
        lua.PushAnchored(keys[field]);
        lua_rawget(lua.L, table);
    }
}
