namespace Velmor.Lua;

/// <summary>Turns Lua functions into typed callbacks, and takes them off again.</summary>
public static class Callbacks
{
    private static readonly Dictionary<Type, CallbackHooks> Installed = [];

    /// <summary>Tells the bridge how to make, recognise and push the callbacks of one type.</summary>
    public static void Install<T>(CallbackMaker create, Func<LuaStack, int, bool> check, Action<LuaStack, T?> push)
        where T : Delegate =>
        Installed[typeof(T)] = new CallbackHooks(create, check, (lua, value) => push(lua, (T?)value));

    public static LuaException NotRegistered(Type type) => new($"Delegate {TypeNames.Of(type)} not register");

    /// <summary>A callback on the live bridge of this function and self, or else on one that is made now.</summary>
    /// <param name="passesSelf">Whether the function gets <paramref name="self"/> first, even when that is nil.</param>
    public static Delegate Create(
        Type type, CallbackMaker create, LuaFunction? function, LuaTable? self, bool passesSelf)
    {
        if (!function.IsSet())
            return create(null, null, false);

        self = self.IsSet() ? self : null;
        function.Bridges.RemoveAll(entry => !entry.TryGetTarget(out _));
        foreach (var entry in function.Bridges)
        {
            if (entry.TryGetTarget(out var known) && known.self == self && known.PassesSelf == passesSelf
                && Delegate.CreateDelegate(type, known, known.method!, throwOnBindFailure: false) is { } shared)
                return shared;
        }

        var callback = create(function, self, passesSelf);
        if (callback.Target is CallbackBridge bridge)
            function.Bridges.Add(new WeakReference<CallbackBridge>(bridge));
        return callback;
    }

    /// <summary>The body of a callback constructor: <c>Type(function)</c> or <c>Type(function, self)</c>.</summary>
    public static int Construct(LuaStack lua, Type type)
    {
        var function = lua.To<LuaFunction?>(1);
        var passesSelf = lua.Count != 1;
        lua.PushObject(Create(type, function, passesSelf ? lua.To<LuaTable?>(2) : null, passesSelf));
        return 1;
    }

    /// <summary>Whether the value is nil, a stale reference, or a callback object of exactly this type.</summary>
    public static bool IsObjectOf(LuaStack lua, int index, Type type) =>
        lua.KindOf(index) == LuaKind.Nil || lua.IsStale(index) || lua.State.Objects.Find(lua, index)?.GetType() == type;

    /// <summary>The list without its first entry that calls the function, whose hold is given back later.</summary>
    public static Delegate? Remove(Delegate list, LuaFunction function)
    {
        var rest = RemoveFirst(list, bridge => bridge.func == function, out var removed);
        removed?.func.DisposeLater();
        return rest;
    }

    /// <summary>The list without its first entry equal to the callback, whose holds are given back later.</summary>
    public static Delegate? Remove(Delegate list, Delegate callback)
    {
        if (callback.Target is not CallbackBridge target)
            return Delegate.Remove(list, callback);

        var rest = RemoveFirst(list, target.Equals, out var removed);
        removed?.func.DisposeLater();
        removed?.self?.DisposeLater();
        return rest;
    }

    internal static CallbackHooks? HooksOf(Type type) => Installed.GetValueOrDefault(type);

    internal static Delegate Create(Type type, LuaFunction? function, LuaTable? self, bool passesSelf) =>
        Create(type, (HooksOf(type) ?? throw NotRegistered(type)).Create, function, self, passesSelf);

    private static Delegate? RemoveFirst(Delegate list, Predicate<CallbackBridge> matches, out CallbackBridge? removed)
    {
        var entries = list.GetInvocationList();
        var position = Array.FindIndex(entries, entry => entry.Target is CallbackBridge bridge && matches(bridge));
        removed = position < 0 ? null : (CallbackBridge?)entries[position].Target;
        return position < 0 ? list : Delegate.Combine([.. entries[..position], .. entries[(position + 1)..]]);
    }
}
