using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

public readonly partial struct LuaStack
{
    public void PushNewTable(int items = 0, int fields = 0) => lua_createtable(L, items, fields);

    /// <summary>The length of a table's list part.</summary>
    public int LengthOf(int table) => (int)lua_objlen(L, Table(table));

    /// <summary>Pushes <c>table[name]</c> and tells its kind.</summary>
    public LuaKind PushField(int table, string name)
    {
        table = Table(table);
        PushText(name);
        lua_rawget(L, table);
        return KindOf(-1);
    }

    /// <summary>Pushes <c>table[position]</c> and tells its kind.</summary>
    public LuaKind PushItem(int table, int position)
    {
        lua_rawgeti(L, Table(table), position);
        return KindOf(-1);
    }

    /// <summary>Pops a value into <c>table[name]</c>.</summary>
    public void SetField(int table, string name)
    {
        table = Table(table);
        PushText(name);
        PushCopy(-2);
        SetPair(table);
        Pop();
    }

    /// <summary>Pops a value into <c>table[position]</c>.</summary>
    public void SetItem(int table, int position) => lua_rawseti(L, Table(table), position);

    /// <summary>Pops a value and the key below it into the table.</summary>
    public void SetPair(int table)
    {
        if (IsAbsent(-2) || double.IsNaN(lua_tonumber(L, -2)) && KindOf(-2) == LuaKind.Number)
            throw new LuaException("table index is nil or NaN");
        lua_rawset(L, Table(table));
    }

    /// <summary>
    /// Pops a key (nil to begin) and pushes the next key and its value; false, and nothing, at the end.
    /// </summary>
    public bool Next(int table) => lua_next(L, Table(table)) != 0;

    /// <summary>Sets a function of the table on top.</summary>
    public void SetFunction(string name, HostFunction function)
    {
        PushFunction(function);
        SetField(-2, name);
    }

    /// <summary>Pushes the table at a dotted path of globals, making what is missing; "" is the global table.</summary>
    public void PushModule(string path)
    {
        PushCopy(Globals);
        foreach (var name in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            if (PushField(-1, name) != LuaKind.Table)
            {
                Pop();
                PushNewTable();
                PushCopy(-1);
                SetField(-3, name);
            }

            lua_remove(L, -2);
        }
    }

    private int Table(int index)
    {
        Expect(index, LuaKind.Table);
        return Absolute(index);
    }
}
