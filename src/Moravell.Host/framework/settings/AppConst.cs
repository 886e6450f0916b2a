namespace Moravell;

/// <summary>The application's constants, and the settings that the scripts make while it runs.</summary>
public class AppConst
{
    public const bool DebugMode = false;
    public const bool ExampleMode = true;
    public const bool UpdateMode = true;
    public const bool LuaByteMode = false;
    public const int TimerInterval = 1;
    public const int GameFrameRate = 60;
    public const string AppName = "Moravell";
    public const string LuaTempDir = "Lua/";
    public const string AppPrefix = AppName + "_";
    public const string ExtName = ".vasset";
    public const string AssetDir = "StreamingAssets";
    public const string UPDATE_URL = $"http://{DefaultWebHost}:22111/version";

    internal const string DefaultWebHost = "localhost";

    private const string DefaultWebServer = $"http://{DefaultWebHost}:90";

    /// <summary>Whether the game shows only restricted content.</summary>
    public static bool IsHexie { get; set; } = true;

    /// <summary>Whether scripts come from bundles rather than from the "lua" folders.</summary>
    public static bool LuaBundleMode { get; set; }

    public static string WebUrl { get; set; } = DefaultWebServer;

    public static string WebURLBack { get; set; } = DefaultWebServer;

    public static string Channel { get; set; } = "dev";

    public static string UserId { get; set; } = "";

    /// <summary>The game server's port. The scripts set it before they connect.</summary>
    public static int SocketPort { get; set; }

    /// <summary>The game server's host. The scripts set it before they connect.</summary>
    public static string SocketAddress { get; set; } = "";

    public static string FrameworkRoot => $"{Application.PackageFolder}/{AppName}";

    public static bool IsSpecial => false;
}
