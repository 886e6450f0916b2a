namespace Moravell;

/// <summary>Where the host looks for a bundle's file: among the downloaded files first, then in the package.</summary>
internal static class BundlePlaces
{
    public static string Of(string fileName) => Downloaded(fileName) ?? Packaged(fileName);

    /// <summary>The path of the downloaded copy, if there is one.</summary>
    public static string? Downloaded(string fileName) =>
        Util.DataPath + fileName is var path && File.Exists(path) ? path : null;

    public static string Packaged(string fileName) =>
        Application.PackageFolder + (Application.Platform == PlatformKind.Android ? "!assets/" : "/Raw/") + fileName;
}
