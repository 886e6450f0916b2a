namespace Moravell;

public partial class Util
{
    public static bool NetAvailable => Application.Reachability != NetworkReachability.None;

    /// <summary>Whether the network is reached through Wi-Fi or a cable.</summary>
    public static bool IsWifi => Application.Reachability == NetworkReachability.LocalArea;

    public static string GetRunningPlatform() => Application.Platform switch
    {
        PlatformKind.Android => "Android",
        PlatformKind.Ios => "IOS",
        _ => "Editor",
    };

    /// <summary>The milliseconds since the start of 1970, UTC.</summary>
    public static long GetTime() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
