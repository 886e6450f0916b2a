using System.Text;

namespace Qelt;

/// <summary>The lock that every game button obeys, and a log that writes only where a build switches it on.</summary>
public class GB : ScriptComponent
{
    public bool NeedLog;

    /// <summary>The object whose <see cref="NeedLog"/> governs the log. The game names none.</summary>
    public static GB? Instance { get; internal set; }

    /// <summary>Raised while a message box is shown.</summary>
    public static bool LockUI { get; set; }

    /// <summary>Counted up and down by the scripts. Any value but 0 locks.</summary>
    public static int LockUINum { get; set; }

    private static bool IsLogging => Instance != null && Instance.NeedLog;

    public static void Log(StringBuilder value) => Log($"{value}");

    public static void Log(Exception value) => Log($"{value}");

    public static void Log(bool value) => Log($"{value}");

    public static void Log(int value) => Log($"{value}");

    public static void Log(long value) => Log($"{value}");

    public static void Log(string? value)
    {
        if (IsLogging)
            VelmorEngine.Log.Info(value);
    }

    public static void LogError(int value) => LogError($"{value}");

    public static void LogError(bool value) => LogError($"{value}");

    public static void LogError(string? value)
    {
        if (IsLogging)
            VelmorEngine.Log.Error(value);
    }
}
