namespace VelmorEngine;

/// <summary>Maps the ways in which a phone spells the place of a file to the plain file that is meant here.</summary>
public static class Locations
{
    private const string FileScheme = "file:";
    private const string ArchiveScheme = "jar:file:";

    private static readonly string[] AssetFolderSpellings = ["!/assets/", "!assets/", "/Raw/", "/StreamingAssets/"];

    /// <summary>True for a "file:" or "jar:file:" URL, which no web client can fetch.</summary>
    public static bool IsFileUrl(string location) => SchemeLength(location) > 0;

    /// <summary>The file behind a package location or a file URL. Any other path is returned as it is.</summary>
    public static string ToFile(string location)
    {
        if (!IsFileUrl(location))
            return OutOfPackage(location);

        // Most file URLs are a scheme glued to a path, with nothing escaped, so the literal reading goes first.
        var path = "/" + location[SchemeLength(location)..].TrimStart('/');
        var literal = OutOfPackage(path);
        return Path.Exists(literal) ? literal : OutOfPackage(Uri.UnescapeDataString(path));
    }

    private static int SchemeLength(string location) =>
        location.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? FileScheme.Length
        : location.StartsWith(ArchiveScheme, StringComparison.OrdinalIgnoreCase) ? ArchiveScheme.Length
        : 0;

    private static string OutOfPackage(string path)
    {
        var package = Application.PackageFolder;
        foreach (var spelling in AssetFolderSpellings)
        {
            if (path.StartsWith(package + spelling))
                return $"{package}/assets/{path[(package.Length + spelling.Length)..]}";
        }

        return path;
    }
}
