using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using SDL;

namespace Moravell.Desktop;

internal sealed partial class DesktopDevice : IDevice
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

    /// <summary>
    /// The C library keeps what native code frees for its next allocations. A software renderer allocates and frees
    /// all the time, and scattered blocks still in use keep the pages between them: without this, the process grows
    /// by some megabytes a minute of play.
    /// </summary>
    public void ReturnFreedMemory() => malloc_trim(0);

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);

    private static NetworkReachability ReachabilityOf(NetworkInterface link) => link switch
    {
        { NetworkInterfaceType: NetworkInterfaceType.Loopback } => NetworkReachability.None,
        { OperationalStatus: not (OperationalStatus.Up or OperationalStatus.Unknown) } => NetworkReachability.None,

        // Linux names mobile modems "ww…", and reports them as Ethernet.
        { NetworkInterfaceType: NetworkInterfaceType.Ppp } or { Name: ['w', 'w', ..] } => NetworkReachability.Carrier,
        _ => NetworkReachability.LocalArea,
    };
}
