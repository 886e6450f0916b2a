/*
 * Defines the tables for object, Type, Exception, Delegate and HostEvent in a new state, then lets
 * CollectionClasses add its own. The + and - of Lua on delegates are handled here by combining and
 * removing, whereas those on events go to HostEvent, which subscribes directly.
 */
namespace Velmor.Lua;

/// <summary>The classes that every state has before the host binds its own.</summary>
internal static class BaseClasses
{
    public static void Register(LuaState state)
    {
        var root = state.Classes.Define(typeof(object), "System.Object");
        root.Function("Equals", SharedMembers.AreEqual);
        root.Function("ToString", SharedMembers.ToText);
        root.Function("GetType", lua => Answer(lua, lua.Self<object>().GetType()));

        var type = state.Classes.Define(typeof(Type), "System.Type");
        type.Variable("Name", lua => Answer(lua, lua.Self<Type>().Name));
        type.Variable("FullName", lua => Answer(lua, TypeNames.Of(lua.Self<Type>())));

        var exception = state.Classes.Define(typeof(Exception), "System.Exception");
        exception.Variable("Message", lua => Answer(lua, lua.Self<Exception>().Message));

        var callback = state.Classes.Define(typeof(Delegate), "System.Delegate");
        callback.Function("__add", AddCallback);
        callback.Function("__sub", SubtractCallback);

        var hostEvent = state.Classes.Define(typeof(HostEvent), "Velmor.Lua.HostEvent");
        hostEvent.Function("__add", HostEvent.Add);
        hostEvent.Function("__sub", HostEvent.Subtract);

        CollectionClasses.Register(state);
    }

    /// <summary>
    /// The returned 1 is the number of results pushed, as a host function must report.
    /// </summary>
    public static int Answer<T>(LuaStack lua, T result)
    {
        lua.Push(result);
        return 1;
    }

    // A variable that holds no callback yet reads as nil, so nil may stand on the left.
    private static int AddCallback(LuaStack lua)
    {
        if (lua.IsAbsent(1))
            return Answer(lua, lua.To<Delegate>(2));

        var list = lua.Self<Delegate>();
        // The right side is read as the list's own delegate type, because Delegate.Combine throws
        // on differing types and a Lua function needs a concrete type to become one. A null there
        // leaves the list as it is.
        return Answer(lua, Delegate.Combine(list, (Delegate?)lua.State.Forms.Of(list.GetType()).ReadBoxed(lua, 2)));
    }

    private static int SubtractCallback(LuaStack lua)
    {
        var list = lua.Self<Delegate>();
        // Subtracting nil returns the list unchanged; removing the last entry yields null instead.
        if (lua.KindOf(2) != LuaKind.Function)
            return Answer(lua, lua.To<Delegate?>(2) is { } callback ? Callbacks.Remove(list, callback) : list);

        // This hold on the function lasts only for the comparison; Remove gives back the removed
        // bridge's hold itself.
        using var function = lua.To<LuaFunction>(2);
        return Answer(lua, Callbacks.Remove(list, function));
    }
}
