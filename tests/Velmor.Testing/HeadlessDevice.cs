namespace Velmor.Testing;

public sealed class HeadlessDevice : IDevice
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalArea;

    public bool IsLowOnMemory { get; set; }

    public bool IsScreenKeptAwake { get; private set; }

    public void KeepScreenAwake(bool isKeptAwake) => IsScreenKeptAwake = isKeptAwake;
}
