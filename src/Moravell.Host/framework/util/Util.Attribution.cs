using com.velmor.attribution;
using Velmor.Lua;

namespace Moravell;

// The attribution client's callbacks, made of Lua functions that they hold for as long as the client keeps them.
public partial class Util
{
    public static Action<EventSuccess> LuaFunctionToAttributionEventSuccess(LuaFunction? f) => f.CallIfSet;

    public static Action<EventFailure> LuaFunctionToAttributionEventFailure(LuaFunction? f) => f.CallIfSet;

    /// <summary>The function is kept for the rest of the process, past every purge.</summary>
    public static Action<SessionSuccess> LuaFunctionToAttributionSessionSuccess(LuaFunction? f) => Kept(f).CallIfSet;

    /// <inheritdoc cref="LuaFunctionToAttributionSessionSuccess"/>
    public static Action<SessionFailure> LuaFunctionToAttributionSessionFailure(LuaFunction? f) => Kept(f).CallIfSet;

    public static Action<string> LuaFunctionToDeferredDeeplinkCallback(LuaFunction? f) => f.CallIfSet;

    public static Action<Attribution> LuaFunctionToAttributionChangedDelegate(LuaFunction? f) => f.CallIfSet;

    // The session's answer comes once per start, and scripts hand over a function that they do not keep.
    private static LuaFunction? Kept(LuaFunction? f)
    {
        if (f.IsSet())
            f.Retain();
        return f;
    }
}
