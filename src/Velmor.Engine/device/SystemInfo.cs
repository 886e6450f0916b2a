using System.Runtime.InteropServices;

namespace VelmorEngine;

/// <summary>What the machine that runs the game is, as the operating system reports it.</summary>
public static class SystemInfo
{
    /// <summary>The operating system's name and version, such as "Debian GNU/Linux 12 (bookworm)".</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The memory that the process may use, in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
