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
}
