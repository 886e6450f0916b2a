namespace VelmorEngine;

public static partial class Application
{
    private static PackageManifest? manifest;

    /// <exception cref="ContentException">The package has no manifest, or a broken one.</exception>
    public static PackageManifest Manifest => manifest ??= PackageManifest.Read(PackageFolder);

    public static string Version => Manifest.Version;

    /// <summary>The package's files, as the platform spells their place; see <see cref="Locations"/>.</summary>
    public static string StreamingFolder => Platform switch
    {
        PlatformKind.Android => $"jar:file://{PackageFolder}!/assets",
        PlatformKind.Ios => $"{PackageFolder}/Raw",
        _ => $"{PackageFolder}/StreamingAssets",
    };
}
