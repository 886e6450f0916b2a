/*
 * Keeps one callback type's functions in untyped form, so one dictionary can hold them.
 */
namespace Velmor.Lua;

internal sealed record CallbackHooks(
    CallbackMaker Create, Func<LuaStack, int, bool> Check, Action<LuaStack, Delegate?> Push);
