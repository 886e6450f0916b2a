using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>
/// The Lua side of one host type. Functions and constants are plain entries of its table; getters and setters lie in
/// two tables beside it. A name that it lacks is searched in its bases, whenever those are filled.
/// </summary>
public sealed class ClassTable
{
    private static readonly string[] Operators =
        ["__add", "__sub", "__mul", "__div", "__lt", "__le", "__len", "__call"];

    private readonly LuaState state;
    private readonly ClassTable? parent;
    private readonly int members;
    private readonly int getters;
    private readonly int setters;

    internal ClassTable(LuaState state, ClassTable? parent)
    {
        (this.state, this.parent) = (state, parent);
        var lua = state.Stack;
        (members, getters, setters) = (AnchorNewTable(lua), AnchorNewTable(lua), AnchorNewTable(lua));
        Push(lua);
        PushMetatable(lua, 0, state.Classes.Shared.ExtendClass);
        lua_setmetatable(lua.L, -2);
        lua.Pop();
    }

    public void Function(string name, HostFunction function)
    {
        state.Stack.PushFunction(function);
        PopInto(members, name);
    }

    /// <summary>The setter finds the object at position 1 and the new value at position 3.</summary>
    public void Variable(string name, HostFunction? get, HostFunction? set = null)
    {
        if (get is not null)
        {
            lua_pushlightuserdata(state.Stack.L, state.Pin(get));
            PopInto(getters, name);
        }

        lua_pushlightuserdata(state.Stack.L, set is null ? state.Classes.Shared.RefuseWrite : state.Pin(set));
        PopInto(setters, name);
    }

    public void Constant(string name, double value)
    {
        state.Stack.PushNumber(value);
        PopInto(members, name);
    }

    /// <summary>Adds <c>__eq</c>, for a class that defines equality.</summary>
    public void Equality()
    {
        state.Stack.PushAnchored(state.Classes.Shared.Equality);
        PopInto(members, "__eq");
    }

    /// <summary>Adds <c>__tostring</c>.</summary>
    public void TextForm()
    {
        state.Stack.PushAnchored(state.Classes.Shared.TextForm);
        PopInto(members, "__tostring");
    }

    public void Push(LuaStack lua) => lua.PushAnchored(members);

    /// <summary>
    /// Puts the table at a dotted path. A module of nested types that is there already becomes part of it.
    /// </summary>
    internal void Publish(string path)
    {
        var lua = state.Stack;
        var dot = path.LastIndexOf('.');
        lua.PushModule(path[..Math.Max(dot, 0)]);
        Push(lua);
        if (lua.PushField(-2, path[(dot + 1)..]) == LuaKind.Table)
        {
            for (lua.PushNil(); lua.Next(-2); lua.Pop())
            {
                lua.PushCopy(-2);
                lua.PushCopy(-2);
                lua.SetPair(-6);
            }
        }

        lua.Pop();
        lua.SetField(-2, path[(dot + 1)..]);
        lua.Pop();
    }

    /// <summary>
    /// Makes the metatable of the type's instances; the two functions serve keys that are no members.
    /// </summary>
    internal int AnchorInstanceMetatable(nint getItem, nint setItem)
    {
        var lua = state.Stack;
        var shared = state.Classes.Shared;
        PushMetatable(lua, getItem, setItem);
        Set("__gc", shared.Finalizer);
        Set("__eq", shared.Equality);
        Set("__tostring", shared.TextForm);
        Set("__metatable", members);
        foreach (var name in Operators)
            InheritOperator(lua, name);
        return lua.Anchor();

        void Set(string name, int anchor)
        {
            lua.PushAnchored(anchor);
            lua.SetField(-2, name);
        }
    }

    private static int AnchorNewTable(LuaStack lua)
    {
        lua.PushNewTable();
        return lua.Anchor();
    }

    private void InheritOperator(LuaStack lua, string name)
    {
        Push(lua);
        var isOwn = lua.PushField(-1, name) != LuaKind.Nil;
        lua.SetField(-3, name);
        lua.Pop();
        if (!isOwn)
            parent?.InheritOperator(lua, name);
    }

    private void PushMetatable(LuaStack lua, nint onMissingRead, nint onMissingWrite)
    {
        lua.PushNewTable();
        var top = lua.Count;
        for (var level = this; level is not null; level = level.parent)
        {
            lua.PushAnchored(level.getters);
            lua.PushAnchored(level.members);
        }

        SetSearch("__index", onMissingRead);
        for (var level = this; level is not null; level = level.parent)
            lua.PushAnchored(level.setters);
        SetSearch("__newindex", onMissingWrite);

        void SetSearch(string name, nint onMissing)
        {
            if (onMissing != 0)
                lua_pushlightuserdata(lua.L, onMissing);
            lua_pushcclosure(lua.L, Guard.Member, lua.Count - top);
            lua.SetField(top, name);
        }
    }

    private void PopInto(int table, string name)
    {
        var lua = state.Stack;
        lua.PushAnchored(table);
        lua.PushCopy(-2);
        lua.SetField(-2, name);
        lua.Pop(2);
    }
}
