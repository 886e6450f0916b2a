namespace Velmor.Lua;

/// <summary>
/// Whether scripts may replace host methods. It holds its settings only: no method is ever replaced.
/// </summary>
public static class Injection
{
    public static bool IsEnabled { get; set; }
}
