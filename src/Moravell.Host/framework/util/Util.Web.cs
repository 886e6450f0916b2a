namespace Moravell;

public partial class Util
{
    private const string ReleaseChannel = "CnAndroidRelease";
    private const string DefaultWebUrl = $"http://{AppConst.DefaultWebHost}:81";

    /// <summary>Set when the main web server has failed. The back-up server is asked from then on.</summary>
    public static bool isMainRoteError { get; set; }

    /// <summary>The channel of this build, which also replaces <see cref="AppConst.Channel"/>.</summary>
    public static string GetChannel() => AppConst.Channel = ReleaseChannel;

    public static bool IsCorvaneChannel() => false;

    /// <summary>The address of the web server, or of the back-up server once the main one has failed.</summary>
    public static string GetWebUrl() => isMainRoteError ? GetBackURL() : AddressInManifest("WEB_URL");

    public static string GetBackURL() => AddressInManifest("BACK_URL");

    public static Uri StringToURI(string url) => new(url);

    private static string AddressInManifest(string name) =>
        NativeCenter.Instance.ReadMeta(name) is [_, ..] address ? address : DefaultWebUrl;
}
