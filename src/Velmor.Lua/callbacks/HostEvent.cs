namespace Velmor.Lua;

/// <summary>
/// What a script gets when it reads an event, to write <c>x.Changed = x.Changed + f</c> or <c>- f</c>.
/// </summary>
/// <param name="staticName">The name of a static event, whose listeners the state takes off when it closes.</param>
public sealed class HostEvent(
    Type callbackType, Action<Delegate> add, Action<Delegate> remove, string? staticName = null)
{
    /// <summary>The setter of every event. The operator has already done the work.</summary>
    public static int Assign(LuaStack lua) =>
        lua.State.Objects.Find(lua, 2) is HostEvent ? 0 : throw new LuaException("an event can only change by + and -");

    internal static int Add(LuaStack lua) => lua.Self<HostEvent>().Subscribe(lua, isAdding: true);

    internal static int Subtract(LuaStack lua) => lua.Self<HostEvent>().Subscribe(lua, isAdding: false);

    private int Subscribe(LuaStack lua, bool isAdding)
    {
        var callback = (Delegate?)lua.State.Forms.Of(callbackType).ReadBoxed(lua, 2)
            ?? throw lua.WrongKind(2, "function");
        (isAdding ? add : remove)(callback);
        if (staticName is not null && isAdding)
            lua.State.StaticListeners.Add(staticName, callback, remove);
        else if (staticName is not null)
            lua.State.StaticListeners.Remove(staticName, callback);
        lua.PushCopy(1);
        return 1;
    }
}
