namespace Velmor.Lua;

/// <summary>The class tables of one state. An object of an unbound type shows the members of its bound bases.</summary>
public sealed class ClassRegistry
{
    private readonly LuaState state;
    private readonly Dictionary<Type, ClassTable> tables = [];
    private readonly Dictionary<nint, Type> typesByTable = [];
    private readonly Dictionary<Type, int> metatables = [];
    private readonly Dictionary<Type, Action<LuaState>> waiting = [];

    internal ClassRegistry(LuaState state)
    {
        this.state = state;
        Script = new ClassScript(state.Stack);
    }

    internal ClassScript Script { get; }

    /// <summary>
    /// The table of a type, placed at a dotted path of globals. Bases may be defined before or after.
    /// </summary>
    public ClassTable Define(Type type, string path)
    {
        var table = TableOf(type);
        table.Publish(path);
        return table;
    }

    /// <summary>A table that has no instances and no bases: a static library or an enumeration.</summary>
    public ClassTable DefineLibrary(string path)
    {
        var table = new ClassTable(state, null);
        table.Publish(path);
        return table;
    }

    /// <summary>
    /// Puts off a registration until an object of the type reaches Lua or a script requires the path.
    /// </summary>
    public void Defer(Type type, string path, Action<LuaState> register, HostFunction loader)
    {
        if (waiting.TryAdd(type, register))
            state.Preload(path, loader);
    }

    /// <summary>The body of a deferred type's loader.</summary>
    public int Load(LuaStack lua, Type type, string path)
    {
        RegisterIfWaiting(type);
        lua.PushModule(path);
        return 1;
    }

    /// <summary>The table of a type, defined or not, to which extension methods are added.</summary>
    public ClassTable TableOf(Type type)
    {
        if (tables.TryGetValue(type, out var table))
            return table;

        var parent = CollectionClasses.FamilyOf(type) ?? (type.IsInterface ? typeof(object) : type.BaseType);
        tables[type] = table = new ClassTable(state, parent is null ? null : TableOf(parent));
        table.Push(state.Stack);
        typesByTable[state.Stack.AddressOf(-1)] = type;
        state.Stack.Pop();
        return table;
    }

    internal Type? TypeAt(LuaStack lua, int index) =>
        lua.KindOf(index) == LuaKind.Table ? typesByTable.GetValueOrDefault(lua.AddressOf(index)) : null;

    internal int MetatableOf(Type type)
    {
        if (metatables.TryGetValue(type, out var metatable))
            return metatable;

        for (var level = type; level is not null; level = level.BaseType)
            RegisterIfWaiting(level);
        return metatables[type] = TableOf(type).AnchorInstanceMetatable(CollectionClasses.IndexerOf(type));
    }

    private void RegisterIfWaiting(Type type)
    {
        if (waiting.Remove(type, out var register))
            register(state);
    }
}
