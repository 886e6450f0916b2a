/*
 * Builds a package on disk from a manifest, an empty file list and one bundle, which holds an icon
 * and the caller's resources. Dispose deletes the folder, so a client that reads it has to end
 * first.
 */
namespace Moravell.Desktop.Tests;

/// <summary>A package of a few resources that a test spells out. It starts with "Start.scene.json".</summary>
internal sealed class SmallPackage : IDisposable
{
    private const string Manifest = """
        {
            "version": "1.0.0", "title": "小 Test", "icon": "icon",
            "scriptKey": "Test-Key", "scriptIv": "0123456789abcdef"
        }
        """;

    private readonly TemporaryFolder folder = new();

    public SmallPackage(params InlineFile[] resources)
    {
        folder.Write(PackageManifest.FileName, Manifest);
        folder.Write("assets/files.txt", "");
        // The icon goes in beside the caller's resources, because the manifest names it.
        folder.Write(
            Resources.BundleName + AssetBundle.Ending,
            InlineContent.Bundle(Resources.BundleName, [("icon.png", InlineContent.Picture()), .. resources]));
    }

    public string Folder => folder.Root;

    public void Dispose() => folder.Dispose();
}
