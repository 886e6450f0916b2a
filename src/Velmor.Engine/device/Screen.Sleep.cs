namespace VelmorEngine;

public static partial class Screen
{
    /// <summary>Whether the screen may dim. Anything but "never" leaves that to the system.</summary>
    public static int SleepTimeout
    {
        get;
        set
        {
            field = value;
            Engine.Current.Platform.Device.KeepScreenAwake(value == VelmorEngine.SleepTimeout.Never);
        }
    } = VelmorEngine.SleepTimeout.SystemDefault;
}
