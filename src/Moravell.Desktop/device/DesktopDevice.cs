using System.Net.NetworkInformation;
using SDL;

namespace Moravell.Desktop;

internal sealed class DesktopDevice : IDevice
{
    public NetworkReachability Reachability =>
        NetworkInterface.GetAllNetworkInterfaces().Select(ReachabilityOf).DefaultIfEmpty().Max();

    /// <summary>As the last garbage collection found the machine's memory, or the container's.</summary>
    public bool IsLowOnMemory =>
        GC.GetGCMemoryInfo() is { Index: > 0 } memory && memory.MemoryLoadBytes >= memory.HighMemoryLoadThresholdBytes;

    public void KeepScreenAwake(bool isKeptAwake) =>
        _ = isKeptAwake ? SDL3.SDL_DisableScreenSaver() : SDL3.SDL_EnableScreenSaver();

    private static NetworkReachability ReachabilityOf(NetworkInterface link) => link switch
    {
        { NetworkInterfaceType: NetworkInterfaceType.Loopback } => NetworkReachability.None,
        { OperationalStatus: not (OperationalStatus.Up or OperationalStatus.Unknown) } => NetworkReachability.None,

        // Linux names mobile modems "ww…", and reports them as Ethernet.
        { NetworkInterfaceType: NetworkInterfaceType.Ppp } or { Name: ['w', 'w', ..] } => NetworkReachability.Carrier,
        _ => NetworkReachability.LocalArea,
    };
}
