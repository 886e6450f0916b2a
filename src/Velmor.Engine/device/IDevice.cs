namespace VelmorEngine;

/// <summary>The state of the machine around the window.</summary>
public interface IDevice
{
    NetworkReachability Reachability { get; }

    bool IsLowOnMemory { get; }

    void KeepScreenAwake(bool isKeptAwake);
}
