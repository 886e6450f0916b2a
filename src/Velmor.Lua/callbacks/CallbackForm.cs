/*
 * Converts between Lua values and delegates of type T, preferring the hooks installed for T and
 * falling back to plain object handling.
 */
namespace Velmor.Lua;

/// <summary>Callbacks are objects, and a Lua function is accepted for one.</summary>
internal sealed class CallbackForm<T> : ObjectForm<T>
    where T : Delegate
{
    /// <summary>
    /// Any Lua function fits, whatever its parameters; the base decides only when T has no hooks.
    /// </summary>
    public override bool Fits(LuaStack lua, int index) =>
        lua.KindOf(index) == LuaKind.Function
        || (Callbacks.HooksOf(typeof(T))?.Check(lua, index) ?? base.Fits(lua, index));

    /// <summary>
    /// Reading a function needs installed hooks, otherwise Create throws.
    /// </summary>
    public override T? Read(LuaStack lua, int index) => lua.KindOf(index) == LuaKind.Function
        ? (T)Callbacks.Create(typeof(T), lua.To<LuaFunction>(index), null, passesSelf: false)
        : base.Read(lua, index);

    public override void Push(LuaStack lua, T? value)
    {
        if (Callbacks.HooksOf(typeof(T)) is { } hooks)
            hooks.Push(lua, value);
        else
            base.Push(lua, value);
    }
}
