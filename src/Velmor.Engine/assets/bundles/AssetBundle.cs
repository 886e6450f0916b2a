namespace VelmorEngine;

/// <summary>
/// An open bundle. Each asset is decoded when it is first asked for. A bundle may be loaded twice, and then each
/// load has assets of its own. Whatever is missing or damaged gives null, and never an exception.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    public const string Ending = ".vasset";

    private readonly BundleArchive archive;
    private readonly ILookup<string, AssetFile> filesByPath;
    private readonly ILookup<string, AssetFile> filesByName;

    internal AssetBundle(BundleArchive archive, AssetLibrary library)
    {
        (this.archive, Library, Name) = (archive, library, archive.Name);
        Files = [.. archive.Paths.Select(path => new AssetFile(this, path))];
        filesByPath = Files.ToLookup(file => file.AssetPath, StringComparer.OrdinalIgnoreCase);
        filesByName = Files.ToLookup(file => file.Name, StringComparer.OrdinalIgnoreCase);
    }

    internal AssetLibrary Library { get; }

    internal AssetFile[] Files { get; }

    /// <summary>The other bundles that the assets loaded so far have referred to.</summary>
    internal SortedSet<string> Dependencies { get; } = new(StringComparer.Ordinal);

    /// <param name="location">A path, a package location or a file URL.</param>
    public static AssetBundle? LoadFromFile(string location) =>
        AssetLibrary.Current.Add(BundleArchive.FromFile(Locations.ToFile(location)));

    public static AssetBundle? LoadFromBytes(byte[] bytes) => AssetLibrary.Current.Add(BundleArchive.FromBytes(bytes));

    /// <inheritdoc cref="LoadFromFile"/>
    public static BundleRequest LoadFromFileAsync(string location) => new(Locations.ToFile(location));

    /// <summary>The asset with that path, or else with that bare name; without its ending, in any case.</summary>
    public T? LoadAsset<T>(string name)
        where T : EngineObject => (T?)LoadAsset(name, typeof(T));

    /// <inheritdoc cref="LoadAsset{T}"/>
    public EngineObject? LoadAsset(string name, Type? type = null)
    {
        ThrowIfDying();
        type ??= typeof(EngineObject);
        return (Find(name, type) ?? FindAmong(filesByName[name], type))?.Load();
    }

    /// <summary>The asset with exactly that path, in that case, without its ending.</summary>
    public T? LoadExactly<T>(string path)
        where T : EngineObject
    {
        ThrowIfDying();
        return (T?)FindAmong(filesByPath[path].Where(file => file.AssetPath == path), typeof(T))?.Load();
    }

    /// <inheritdoc cref="LoadAsset{T}"/>
    public AssetRequest LoadAssetAsync(string name, Type? type = null) => new(this, name, type ?? typeof(EngineObject));

    /// <summary>Closes the bundle and destroys what was loaded from it. Copies of its templates stay.</summary>
    public void Unload() => DestroyNow();

    /// <summary>The place of the asset with exactly that path.</summary>
    internal AssetSlot? Find(string assetPath, Type type) => FindAmong(filesByPath[assetPath], type);

    internal byte[] Read(string path) => archive.Read(path);

    protected override void Release()
    {
        Library.Remove(this);
        foreach (var slot in Files.SelectMany(file => file.Slots))
            slot.Asset?.DestroyNow();
        archive.Dispose();
    }

    private static AssetSlot? FindAmong(IEnumerable<AssetFile> files, Type type) => files
        .SelectMany(file => file.Slots)
        .Where(slot => slot.Kind.Type.IsAssignableTo(type))
        .MinBy(slot => AssetKinds.RankOf(slot.Kind));
}
