namespace Velmor.Lua;

/// <summary>
/// What the host installs for one callback type, so that the bridge can make, test and push its callbacks.
/// </summary>
public sealed record CallbackHooks(
    Func<LuaFunction?, LuaTable?, bool, Delegate> Create,
    Func<LuaStack, int, bool> Check,
    Action<LuaStack, Delegate?> Push);
