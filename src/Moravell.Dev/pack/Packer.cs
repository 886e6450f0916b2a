/*
 * Builds a release in memory and writes it only once the content has passed. Plain files, scripts
 * and bundles gather in the shared file set, where a path used twice throws. The steps of Build
 * depend on that set: PackResources matches the preload patterns against it, so bundles must be in
 * it by then, and the bundle manifest needs the dependencies that BundleCheck finds. Release then
 * takes the same set.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Unicode;

namespace Moravell.Dev;

/// <summary>Turns a content folder into a release. It needs a running engine, in which to try the content.</summary>
internal sealed class Packer(ContentFolder content)
{
    private const string PreloadList = "cache_files.txt";

    private readonly FileSet files = content.ReadPlainFiles();

    /// <exception cref="ContentException">The content has faults, one to a line. Nothing was written.</exception>
    public static Release Pack(string contentFolder, string outputFolder)
    {
        var release = new Packer(new ContentFolder(contentFolder)).Build();
        new OutputFolder(Path.GetFullPath(outputFolder)).Write(release);
        return release;
    }

    private Release Build()
    {
        AddScripts();
        var bundles = AddBundles();
        var builtIn = PackResources();
        var check = BundleCheck.Run([builtIn, .. bundles]);
        // Faults of all three kinds are gathered into one exception, so one run shows them
        // together.
        Refuse([.. check.Faults, .. DependencyCycles.In(check.Dependencies), .. UnlistableNames()]);
        AddBundleManifest(check.Dependencies);

        // Chosen after the bundle manifest is added, so a pattern can name that as well.
        var updateOnly = PackSettings.Select(content.Settings.UpdateOnly, files.Keys);
        return new Release(content.ReadManifest(), builtIn, files, updateOnly, content.ReadServerFiles());
    }

    private void AddScripts()
    {
        // "main.lua" is stored encrypted as "lua/main.lua"; files with other endings keep their
        // bytes.
        foreach (var (path, bytes) in content.ReadScripts())
            files.Put($"lua/{path}", path.EndsWith(".lua") ? Encrypt($"lua/{path}", bytes) : bytes);
    }

    private byte[] Encrypt(string path, byte[] script)
    {
        // Decoding would quietly replace invalid bytes, and the script would be packed altered.
        if (!Utf8.IsValid(script))
            throw new ContentException($"{path}: a script must be UTF-8 text");

        try
        {
            var (key, iv) = (content.Manifest.ScriptKey, content.Manifest.ScriptIv);
            return Encoding.ASCII.GetBytes(CryptClass.EncryptDES(Encoding.UTF8.GetString(script), key, iv));
        }
        catch (CryptographicException error)
        {
            // A key that the cipher will not take is a fault of the manifest, so the message names
            // that and not the script.
            throw new ContentException($"{PackageManifest.FileName}: choose another \"scriptKey\": {error.Message}");
        }
    }

    private List<byte[]> AddBundles()
    {
        List<byte[]> bundles = [];
        foreach (var (name, sources) in content.ReadBundles())
        {
            bundles.Add(BundleArchive.Write(name, sources));
            files.Put(name + AssetBundle.Ending, bundles[^1]);
        }

        return bundles;
    }

    private byte[] PackResources()
    {
        var resources = content.ReadResources();
        RequireNamedByManifest(resources.Keys);
        // Put throws if the content has a file of this name itself.
        resources.Put(PreloadList, Encoding.UTF8.GetBytes(string.Join('\n', PreloadedNames())));
        return BundleArchive.Write(Resources.BundleName, resources);
    }

    private void RequireNamedByManifest(IReadOnlyCollection<string> resources)
    {
        var (scene, icon) = (content.Manifest.StartScene, content.Manifest.Icon);
        // The added slash makes the whole file name count: "Main" fits "levels/main.scene.json"
        // but not "NotMain.scene.json".
        if (!resources.Any(path => $"/{path}".EndsWith($"/{scene}.scene.json", StringComparison.OrdinalIgnoreCase)))
            throw new ContentException($"{PackageManifest.FileName}: the start scene \"{scene}\" is not in resources/");
        // Unlike the scene, the icon needs its full path without the extension, in the same case:
        // "ui/icon" for "ui/icon.png".
        if (icon is not null && !resources.Any(path => Path.ChangeExtension(path, null) == icon))
            throw new ContentException($"{PackageManifest.FileName}: the icon \"{icon}\" is not in resources/");
    }

    /// <summary>The client finds a preloaded file by its key alone, so no other file may have that key.</summary>
    private string[] PreloadedNames()
    {
        // The bundle manifest is not in the set yet, but its name is fixed, so it can be preloaded
        // too.
        string[] names = [.. files.Keys, AssetBundleManifest.BundleName];
        var preloaded = PackSettings.Select(content.Settings.Preload, names);
        // The file list joins in because its key could clash as well. Names that share a key pass
        // as long as none of them is preloaded.
        Refuse(names.Append(Release.FileListName).GroupBy(CacheKey.Of)
            .Where(sharers => sharers.Count() > 1 && sharers.Intersect(preloaded).Any())
            .Select(sharers => $"{string.Join(" and ", sharers)} would share the preloaded key \"{sharers.Key}\""));
        return preloaded;
    }

    /// <summary>
    /// A list line reads path|digest|size, so a "|" or a line break in a name would break it up. A
    /// file named like the list would collide with it.
    /// </summary>
    private IEnumerable<string> UnlistableNames() => files.Keys
        .Where(name => name == Release.FileListName || name.Any("|\\\r\n".Contains) || name != name.Trim())
        .Select(name => $"\"{name}\" cannot be listed in {Release.FileListName}; rename it");

    private void AddBundleManifest(IReadOnlyDictionary<string, string[]> dependencies)
    {
        // Dependencies come by bundle name, but the manifest holds file names, so both sides gain
        // the ending. The built-in bundle gets no entry, as it is not among the updatable files.
        var byFileName = dependencies.Where(bundle => bundle.Key != Resources.BundleName).ToDictionary(
            bundle => bundle.Key + AssetBundle.Ending,
            bundle => Array.ConvertAll(bundle.Value, needed => needed + AssetBundle.Ending));
        files.Put(AssetBundleManifest.BundleName, new AssetBundleManifest(byFileName).ToBundle());
    }

    private static void Refuse(IEnumerable<string> faults)
    {
        // Lazy checks run here, as they are joined. No faults give an empty text, and nothing is
        // thrown.
        if (string.Join('\n', faults) is { Length: > 0 } lines)
            throw new ContentException(lines);
    }
}
