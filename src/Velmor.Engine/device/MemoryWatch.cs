namespace VelmorEngine;

/// <summary>Asks the device about its memory now and then, and tells the listeners when it has become short.</summary>
internal sealed class MemoryWatch
{
    private const float Period = 1;

    private float nextLook;
    private bool isLow;

    public MemoryWatch() => Engine.Current.Schedule(FrameStage.Input, Look);

    public Application.LowMemoryCallback? Listeners { get; set; }

    private void Look()
    {
        if (Time.RealTime < nextLook)
            return;

        nextLook = Time.RealTime + Period;
        var wasLow = isLow;
        isLow = Engine.Current.Platform.Device.IsLowOnMemory;
        if (wasLow || !isLow)
            return;

        foreach (var listener in Delegate.EnumerateInvocationList(Listeners))
            Log.Guard(static listener => listener(), listener);
    }
}
