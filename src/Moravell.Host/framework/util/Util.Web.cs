namespace Moravell;

public partial class Util
{
    private const string ReleaseChannel = "CnAndroidRelease";

    /// <summary>Set when the main web server has failed. The back-up server is asked from then on.</summary>
    public static bool isMainRoteError { get; set; }

    /// <summary>The channel of this build, which also replaces <see cref="AppConst.Channel"/>.</summary>
    public static string GetChannel() => AppConst.Channel = ReleaseChannel;

    public static bool IsCorvaneChannel() => false;

    public static Uri StringToURI(string url) => new(url);
}
