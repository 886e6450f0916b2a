namespace Velmor.Lua.Debugging;

/// <summary>A line of a script where the debugger would stop. It holds its settings only.</summary>
public sealed class ScriptBreakpoint(string file, int line)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>A Lua expression that must be true for a stop; null for always.</summary>
    public string? Condition { get; set; }
}
