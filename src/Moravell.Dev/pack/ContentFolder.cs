/*
 * Reads a content folder into memory. The manifest and settings are read on construction, so
 * faults in them show at once, while each Read method goes to the disk again whenever it is
 * called. Bundles come from two folders, "bundles" and "sound", which Add merges into one set
 * under lower-case names.
 */
namespace Moravell.Dev;

/// <summary>The layout of a content folder; see "docs/content.md".</summary>
internal sealed class ContentFolder(string root)
{
    public PackageManifest Manifest { get; } = PackageManifest.Read(root);

    public PackSettings Settings { get; } = PackSettings.Read(Path.Combine(root, PackSettings.FileName));

    public byte[] ReadManifest() => File.ReadAllBytes(Path.Combine(root, PackageManifest.FileName));

    public FileSet ReadResources() => Read("resources");

    public FileSet ReadScripts() => Read("lua");

    public FileSet ReadPlainFiles() => Read("files");

    public FileSet ReadServerFiles() => Read("server");

    /// <summary>The files of each bundle, by the bundle's name.</summary>
    public SortedDictionary<string, FileSet> ReadBundles()
    {
        SortedDictionary<string, FileSet> bundles = new(StringComparer.Ordinal);
        foreach (var (path, bytes) in Read("bundles"))
        {
            // "hud/icons/a.png" gives bundle "hud" and inside "icons/a.png". A file straight in
            // bundles/ has no slash and is refused.
            if (path.Split('/', 2) is not [var bundle, var inside])
                throw new ContentException($"bundles/{path}: put it in a folder named after its bundle");
            Add(bundles, bundle, inside, bytes);
        }

        foreach (var (path, bytes) in Read("sound"))
        {
            if (path.Split('/') is not [var kind, var file])
                throw new ContentException($"sound/{path}: put it directly in a folder such as sound/se");
            // "se/Click.ogg" becomes bundle "sound_se_click", once Add has lowered it, and holds
            // "Click.ogg".
            Add(bundles, $"sound_{kind}_{Path.GetFileNameWithoutExtension(file)}", file, bytes);
        }

        return bundles;
    }

    private static void Add(SortedDictionary<string, FileSet> bundles, string name, string path, byte[] bytes)
    {
        // The host's loaders lower-case the names that they are asked for.
        name = name.ToLowerInvariant();
        // Checked after lowering, so that no spelling of the reserved name slips by.
        if (name == Resources.BundleName)
            throw new ContentException($"bundles/{name}: that name is taken by what is built in");
        bundles.TryAdd(name, []);
        // Folders that differ only in case share a bundle, and Put throws if both hold the same
        // path.
        bundles[name].Put(path, bytes);
    }

    private FileSet Read(string folder) => FileSet.Read(Path.Combine(root, folder));
}
