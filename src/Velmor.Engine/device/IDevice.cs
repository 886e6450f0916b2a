namespace VelmorEngine;

/// <summary>The state of the machine around the window.</summary>
public interface IDevice
{
    NetworkReachability Reachability { get; }

    bool IsLowOnMemory { get; }

    /// <summary>The user's locale, such as "zh_CN.UTF-8".</summary>
    string Locale { get; }

    void KeepScreenAwake(bool isKeptAwake);

    /// <exception cref="IOException">No browser can be started.</exception>
    void OpenInBrowser(Uri address);

    /// <summary>Gives the system back the memory that the process has freed but its allocator still keeps.</summary>
    void ReturnFreedMemory();
}
