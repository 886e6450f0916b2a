namespace VelmorEngine;

/// <summary>The values of <see cref="Screen.SleepTimeout"/>.</summary>
public static class SleepTimeout
{
    public const int Never = -1;
    public const int SystemDefault = -2;
}
