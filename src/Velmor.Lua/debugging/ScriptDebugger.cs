namespace Velmor.Lua.Debugging;

/// <summary>
/// Where an outside debugger would attach to the scripts. It holds its settings only: nothing listens there.
/// </summary>
public static class ScriptDebugger
{
    public static bool IsEnabled { get; set; }

    public static string Address { get; set; } = "127.0.0.1";

    public static int Port { get; set; } = 8172;

    /// <summary>Whether the scripts would wait for the debugger before they start.</summary>
    public static bool WaitForClient { get; set; }
}
