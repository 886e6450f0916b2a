/*
 * Gives scripts one set of members for sequences, lists and dictionaries, whatever their item
 * type. Register defines them on the non-generic interfaces, and ClassRegistry asks FamilyOf for a
 * parent, so that a concrete collection inherits from the right one. IndexerOf supplies the
 * functions behind x[key] when the registry makes an instance metatable. The function bodies take
 * the collection from position 1 and convert keys and items by its runtime type.
 */
using System.Collections;
using static Velmor.Lua.BaseClasses;

namespace Velmor.Lua;

/// <summary>Arrays, lists and dictionaries of any item type. As in the host, positions count from 0.</summary>
internal static class CollectionClasses
{
    public static void Register(LuaState state)
    {
        var sequence = state.Classes.Define(typeof(IEnumerable), "System.Collections.Sequence");
        sequence.Function("ToTable", SequenceToTable);
        sequence.Function("__len", Count);
        sequence.Variable("Count", Count);
        sequence.Variable("Length", Count);

        // IList and IDictionary get IEnumerable as parent through FamilyOf, so ToTable, Count and
        // Length need no second definition here.
        var list = state.Classes.Define(typeof(IList), "System.Collections.List");
        list.Function("Add", Change<IList>((lua, items) => items.Add(ItemAt(lua, 2))));
        list.Function("Insert", Change<IList>((lua, items) => items.Insert(lua.To<int>(2), ItemAt(lua, 3))));
        list.Function("Remove", Change<IList>((lua, items) => items.Remove(ItemAt(lua, 2))));
        list.Function("RemoveAt", Change<IList>((lua, items) => items.RemoveAt(lua.To<int>(2))));
        list.Function("Clear", Change<IList>((_, items) => items.Clear()));
        list.Function("Contains", lua => Answer(lua, lua.Self<IList>().Contains(ItemAt(lua, 2))));
        list.Function("IndexOf", lua => Answer(lua, lua.Self<IList>().IndexOf(ItemAt(lua, 2))));

        var map = state.Classes.Define(typeof(IDictionary), "System.Collections.Dictionary");
        map.Function("Get", GetEntry);
        map.Function("Set", SetEntry);
        map.Function("Remove", Change<IDictionary>((lua, entries) => entries.Remove(KeyAt(lua, 2))));
        map.Function("Clear", Change<IDictionary>((_, entries) => entries.Clear()));
        map.Function("ContainsKey", lua => Answer(lua, lua.Self<IDictionary>().Contains(KeyAt(lua, 2))));
        // Found before the sequence's ToTable, because a class's own names come before those of
        // its bases.
        map.Function("ToTable", DictionaryToTable);

        state.Classes.Define(typeof(byte[]), "System.Bytes")
            .Function("ToLuaString", lua => Answer(lua, new LuaString(lua.Self<byte[]>())));
    }

    /// <summary>The collection class that stands in for the base of a type that has no base of its own.</summary>
    public static Type? FamilyOf(Type type)
    {
        // A type with a real base class follows that base instead: byte[] leads to Array, whose
        // base is object, and Array then gets IList.
        if (type == typeof(IEnumerable) || !type.IsInterface && type.BaseType != typeof(object))
            return null;

        // The first match wins, so IEnumerable must stay last: lists and dictionaries implement it
        // too. Leaving out the type itself keeps an interface from becoming its own parent, which
        // would make TableOf recurse without end.
        Type[] families = [typeof(IDictionary), typeof(IList), typeof(IEnumerable)];
        return families.FirstOrDefault(family => family != type && family.IsAssignableFrom(type));
    }

    /// <summary>What <c>x[key]</c> does on the type for a key that names no member.</summary>
    public static (HostFunction Get, HostFunction Set)? IndexerOf(Type type) =>
        type.IsAssignableTo(typeof(IDictionary)) ? (GetEntry, SetEntry)
        : type.IsAssignableTo(typeof(IList)) ? (GetItem, SetItem)
        : null;

    /// <summary>
    /// Wraps a change that gives the script no result; whatever the host method returns, such as
    /// the position from Add, is dropped.
    /// </summary>
    private static HostFunction Change<T>(Action<LuaStack, T> change) => lua =>
    {
        change(lua, lua.Self<T>());
        return 0;
    };

    private static int Count(LuaStack lua)
    {
        var items = lua.Self<IEnumerable>();
        // Without ICollection the whole sequence is enumerated to count it, so the cost grows with
        // its length.
        return Answer(lua, (items as ICollection)?.Count ?? items.Cast<object>().Count());
    }

    /// <summary>
    /// A key that is not a number yields no result instead of a conversion error, since any unknown
    /// member name can end up here.
    /// </summary>
    private static int GetItem(LuaStack lua) =>
        lua.KindOf(2) == LuaKind.Number ? Answer(lua, lua.Self<IList>()[lua.To<int>(2)]) : 0;

    private static int SetItem(LuaStack lua)
    {
        lua.Self<IList>()[lua.To<int>(2)] = ItemAt(lua, 3);
        return 0;
    }

    /// <summary>
    /// The non-generic indexer of a Dictionary gives null for a missing key, where the generic one
    /// would throw.
    /// </summary>
    private static int GetEntry(LuaStack lua) => Answer(lua, lua.Self<IDictionary>()[KeyAt(lua, 2)]);

    private static int SetEntry(LuaStack lua)
    {
        lua.Self<IDictionary>()[KeyAt(lua, 2)] = ItemAt(lua, 3);
        return 0;
    }

    /// <summary>
    /// The Lua table counts from 1, unlike the host. A null item still uses up its position: in [a,
    /// null, b], b goes to 3.
    /// </summary>
    private static int SequenceToTable(LuaStack lua)
    {
        var position = 0;
        var items = lua.Self<IEnumerable>();
        lua.PushNewTable();
        foreach (var item in items)
        {
            lua.Push(item);
            lua.SetItem(-2, ++position);
        }

        return 1;
    }

    private static int DictionaryToTable(LuaStack lua)
    {
        var entries = lua.Self<IDictionary>();
        lua.PushNewTable();
        // Enumerating through IDictionary is what yields DictionaryEntry; a Dictionary seen as
        // IEnumerable yields KeyValuePair, and the cast would fail.
        foreach (DictionaryEntry entry in entries)
        {
            lua.Push(entry.Key);
            lua.Push(entry.Value);
            lua.SetPair(-3);
        }

        return 1;
    }

    /// <summary>
    /// For a Dictionary&lt;int, string&gt; the key form turns Lua's 5 into a boxed int; a boxed
    /// double would never match an entry. Null is refused here, as dictionaries take no null key.
    /// </summary>
    private static object KeyAt(LuaStack lua, int index) =>
        lua.State.Forms.OfItems(lua.Self<object>().GetType()).Key.ReadBoxed(lua, index)
        ?? throw lua.WrongKind(index, "key");

    /// <summary>
    /// Uses the collection's item type, so a List&lt;int&gt; receives an int and not Lua's double.
    /// Null is passed on.
    /// </summary>
    private static object? ItemAt(LuaStack lua, int index) =>
        lua.State.Forms.OfItems(lua.Self<object>().GetType()).Item.ReadBoxed(lua, index);
}
