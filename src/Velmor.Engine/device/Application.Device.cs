namespace VelmorEngine;

public static partial class Application
{
    public delegate void LowMemoryCallback();

    /// <summary>Raised once each time that the device runs short of memory.</summary>
    public static event LowMemoryCallback? LowMemory
    {
        add => Engine.Current.Service<MemoryWatch>().Listeners += value;
        remove => Engine.Current.Service<MemoryWatch>().Listeners -= value;
    }

    public static NetworkReachability Reachability => Engine.Current.Platform.Device.Reachability;

    public static SystemLanguage SystemLanguage => Locales.LanguageOf(Engine.Current.Platform.Device.Locale);

    /// <summary>Opens an absolute URL in the system's browser.</summary>
    /// <exception cref="ArgumentException">It is no URL, or names a local file, which opening might run.</exception>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.IsFile)
            throw new ArgumentException($"\"{url}\" is not opened: it must be an absolute URL, and no local file.");
        Engine.Current.Platform.Device.OpenInBrowser(address);
    }
}
