namespace Moravell.Desktop.Tests;

/// <summary>The real programs, which the build puts beside the tests.</summary>
internal static class Executables
{
    public static string Client { get; } = Path.Combine(AppContext.BaseDirectory, "moravell");

    public static string Dev { get; } = Path.Combine(AppContext.BaseDirectory, "moravell-dev");
}
