using Velmor.Lua;

namespace Moravell;

/// <summary>For the connection callbacks whose errors the scripts expect to go unmentioned.</summary>
internal static class QuietCall
{
    public static void CallQuietly(this LuaFunction? function, params ReadOnlySpan<object?> arguments)
    {
        try
        {
            if (function.IsSet())
                function.CallWith(arguments);
        }
        catch (LuaException)
        {
            // A script's slip in such a callback changes nothing about the connection.
        }
    }
}
