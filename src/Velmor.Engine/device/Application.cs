namespace VelmorEngine;

/// <summary>The running application: what it runs on, where its files are, and whether it goes on.</summary>
public static partial class Application
{
    private static volatile bool isQuitRequested;

    public static PlatformKind Platform => Engine.Current.Platform.Kind;

    public static bool IsMobile => Platform is PlatformKind.Android or PlatformKind.Ios;

    /// <summary>The installed application, as a full path with no "/" at its end.</summary>
    public static string PackageFolder => Engine.Current.Platform.PackageFolder;

    /// <summary>The folder whose files outlive the process, as a full path with no "/" at its end.</summary>
    public static string DataFolder => Engine.Current.Platform.DataFolder;

    /// <summary>The frames a second that the loop keeps to. Anything below 1 means no limit.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>True while the window is minimised. No frame runs and no time passes.</summary>
    public static bool IsPaused { get; private set; }

    internal static bool IsQuitRequested => isQuitRequested;

    /// <summary>Quits in order after this frame. Any thread may ask.</summary>
    public static void Quit() => isQuitRequested = true;

    internal static void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        Engine.Current.World.NotifyActive(isPaused ? static b => b.NotifyPause() : static b => b.NotifyResume());

        // A paused application may never be resumed.
        if (isPaused)
            Log.Guard(Preferences.Save);
    }
}
