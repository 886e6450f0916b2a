using Velmor.Lua;

namespace Moravell;

/// <summary>
/// Calls for the callbacks that adapters make of a function: nil, or a function since released, is no callback.
/// </summary>
internal static class OptionalCalls
{
    public static void CallIfSet<T>(this LuaFunction? function, T argument)
    {
        if (function.IsSet())
            function.Call(argument);
    }

    public static void CallIfSet<T1, T2>(this LuaFunction? function, T1 first, T2 second)
    {
        if (function.IsSet())
            function.Call(first, second);
    }
}
