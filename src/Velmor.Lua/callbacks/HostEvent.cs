namespace Velmor.Lua;

/// <summary>
/// What a script gets when it reads an event, to write <c>x.Changed = x.Changed + f</c> or <c>- f</c>.
/// </summary>
public sealed class HostEvent(Type callbackType, Action<Delegate> add, Action<Delegate> remove)
{
    /// <summary>The setter of every event. The operator has already done the work.</summary>
    public static int Assign(LuaStack lua) =>
        lua.State.Objects.Find(lua, 2) is HostEvent ? 0 : throw new LuaException("an event can only change by + and -");

    internal static int Add(LuaStack lua) => lua.Self<HostEvent>().Subscribe(lua, isAdding: true);

    internal static int Subtract(LuaStack lua) => lua.Self<HostEvent>().Subscribe(lua, isAdding: false);

    private int Subscribe(LuaStack lua, bool isAdding)
    {
        var callback = (Delegate?)lua.State.Forms.Of(callbackType).ReadBoxed(lua, 2);
        (isAdding ? add : remove)(callback ?? throw lua.WrongKind(2, "function"));
        lua.PushCopy(1);
        return 1;
    }
}
