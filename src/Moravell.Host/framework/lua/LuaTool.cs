using System.Collections;
using Velmor.Lua;

namespace Moravell;

/// <summary>Turns the host's collections into Lua tables.</summary>
public static class LuaTool
{
    public static LuaTable CreateLuaTable() =>
        (LuaManager._lua ?? throw new InvalidOperationException("The Lua state is not open.")).NewTable();

    /// <summary>The items under the texts "0", "1", "2" and so on. Scripts always get this form.</summary>
    public static LuaTable CreateLuaTable(IEnumerable objs) =>
        TableOf(objs.Cast<object?>().Select((item, index) => ((object)$"{index}", item)));

    /// <inheritdoc cref="CreateLuaTable(IEnumerable)"/>
    public static LuaTable CreateLuaTable(IList objs) => CreateLuaTable((IEnumerable)objs);

    /// <summary>The values under their keys, which must be texts.</summary>
    public static LuaTable CreateLuaTable(IDictionary objs) =>
        TableOf(objs.Keys.Cast<string>().Select(key => ((object)key, objs[key])));

    /// <summary>The elements under the numbers 1 to n.</summary>
    public static LuaTable CreateLuaTable<T>(T[] objs) =>
        TableOf(objs.Select((item, index) => ((object)(index + 1), (object?)item)));

    public static LuaTable toLuaTable(IEnumerable objs) => CreateLuaTable(objs);

    public static LuaTable toLuaTable(IList objs) => CreateLuaTable(objs);

    public static LuaTable toLuaTable(IDictionary objs) => CreateLuaTable(objs);

    private static LuaTable TableOf(IEnumerable<(object Key, object? Value)> entries)
    {
        var table = CreateLuaTable();
        foreach (var (key, value) in entries)
            table.Set(key, value);
        return table;
    }
}
