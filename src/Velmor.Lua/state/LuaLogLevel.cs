/*
 * Ranks a line that LuaLog hands to its Output; the console fallback prints the text without the
 * level.
 */
namespace Velmor.Lua;

public enum LuaLogLevel
{
    Info,
    Warning,
    Error,
}
