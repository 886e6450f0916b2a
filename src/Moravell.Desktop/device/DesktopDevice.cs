using System.Net.NetworkInformation;
using SDL;

namespace Moravell.Desktop;

internal sealed class DesktopDevice : IDevice
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public NetworkReachability Reachability =>
        NetworkInterface.GetAllNetworkInterfaces().Select(ReachabilityOf).DefaultIfEmpty().Max();

    /// <summary>As the last garbage collection found the machine's memory, or the container's.</summary>
    public bool IsLowOnMemory =>
        GC.GetGCMemoryInfo() is { Index: > 0 } memory && memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;

    public string Locale =>
        LocaleVariables.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => value is [_, ..]) ?? "C";

    public void KeepScreenAwake(bool isKeptAwake) =>
        _ = isKeptAwake ? SDL3.SDL_DisableScreenSaver() : SDL3.SDL_EnableScreenSaver();

    public void OpenInBrowser(Uri address)
    {
        // The address becomes one argument of the desktop's opener. No command line is built from it.
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            throw new IOException($"The browser cannot be started: {SDL3.SDL_GetError()}");
    }

    private static NetworkReachability ReachabilityOf(NetworkInterface link) => link switch
    {
        { NetworkInterfaceType: NetworkInterfaceType.Loopback } => NetworkReachability.None,
        { OperationalStatus: not (OperationalStatus.Up or OperationalStatus.Unknown) } => NetworkReachability.None,

        // Linux names mobile modems "ww…", and reports them as Ethernet.
        { NetworkInterfaceType: NetworkInterfaceType.Ppp } or { Name: ['w', 'w', ..] } => NetworkReachability.Carrier,
        _ => NetworkReachability.LocalArea,
    };
}
