using Moravell;

/// <summary>
/// Where the Lua bridge would look for scripts of its own, and which of its libraries it opens. The host's loader
/// supplies every script, so none of these folders is searched.
/// </summary>
public static class LuaConst
{
    public static string osDir { get; } = "Android";

    /// <summary>Set again when the socket library is opened.</summary>
    public static bool openLuaSocket { get; set; } = true;

    public static bool openLuaDebugger { get; set; }

    /// <summary>The game's scripts within the installed application.</summary>
    public static string luaDir => $"{AppConst.FrameworkRoot}/Lua";

    /// <summary>The bridge's own scripts within the installed application.</summary>
    public static string BridgeFolder => $"{AppConst.FrameworkRoot}/Bridge";

    /// <summary>The scripts of the platform <see cref="osDir"/>, among the data that outlives the process.</summary>
    public static string luaResDir => $"{Application.DataFolder}/{osDir}/Lua";

    /// <summary>The debugger's scripts, which only a build with the debugger switched on would search.</summary>
    public static string DebuggerFolder => $"{luaResDir}/Debugger";
}
