namespace Moravell;

/// <summary>What the host and the scripts share. Each subject has its own file; an instance has no state.</summary>
public partial class Util
{
    /// <summary>Read by nothing: the search folders of the scripts are the loader's.</summary>
    internal static readonly List<string> luaPaths = [];

    /// <summary>Kept for the scripts. The lock that the buttons obey is <see cref="Qelt.GB.LockUI"/>.</summary>
    public static bool LockUI { get; set; }

    /// <inheritdoc cref="LockUI"/>
    public static int lockUINum { get; set; }

    /// <inheritdoc cref="LockUI"/>
    public static int LockUINum
    {
        get => lockUINum;
        set => lockUINum = value;
    }

    public static void Log(string? str) => VelmorEngine.Log.Info(str);

    public static void LogWarning(string? str) => VelmorEngine.Log.Warning(str);

    public static void LogError(string? str) => VelmorEngine.Log.Error(str);
}
