namespace VelmorEngine;

/// <summary>Keeps paths that come from outside (lists, archives, scripts) within the folder meant for them.</summary>
public static class ContainedPath
{
    /// <summary>Whether the path is relative and never climbs. A backslash counts as a separator too.</summary>
    public static bool IsSafe(string relativePath) =>
        relativePath is not ['/' or '\\', ..]
        && !relativePath.Contains('\0')
        && !relativePath.Split('/', '\\').Any(name => name.Trim() == "..");

    /// <summary>The path below the folder. One that is absolute or climbs is an error.</summary>
    public static string Combine(string folder, string relativePath) => IsSafe(relativePath)
        ? Path.Combine(folder, relativePath)
        : throw new InvalidDataException($"The path \"{relativePath}\" leaves its folder.");
}
