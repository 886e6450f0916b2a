namespace Moravell;

/// <summary>Loads bundles by name, each after those that it depends on, and keeps them until told otherwise.</summary>
public partial class ResourceManager : Manager
{
    /// <summary>The variants in use, the most preferred first.</summary>
    internal readonly List<string> m_Variants = [];

    private AssetBundleManifest? manifest;

    /// <summary>A bundle that goes, with all loaded from it, when the manager does. Nothing here sets it.</summary>
    internal AssetBundle? shared { get; set; }

    private AssetBundle? assetbundle;
    private readonly Dictionary<string, AssetBundle> bundles = [];
    private readonly HashSet<string> loading = [];

    /// <summary>Reads the bundle manifest. Bundles that were loaded before are forgotten, but stay loaded.</summary>
    public void Initialize()
    {
        const string name = AssetBundleManifest.BundleName;

        bundles.Clear();
        if (BundlePlaces.Downloaded(name) is { } path)
            assetbundle = AssetBundle.LoadFromFile(path);
        else if (ProviderService.Instance.ReadBytes(name) is { } bytes)
            assetbundle = AssetBundle.LoadFromBytes(bytes);
        else
            return;

        if (assetbundle != null)
            manifest = assetbundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
    }

    /// <summary>The bundle of that name, with or without its ending; or null. The name's case counts.</summary>
    public AssetBundle? LoadAssetBundle(string abname)
    {
        if (!abname.EndsWith(AssetBundle.Ending))
            abname += AssetBundle.Ending;
        if (bundles.GetValueOrDefault(abname) is var cached && cached != null)
            return cached;
        if (!loading.Add(abname))
        {
            Log.Error($"The bundle manifest has a dependency cycle through {abname}.");
            return null;
        }

        LoadDependencies(abname);
        loading.Remove(abname);

        // A failure is not kept, so that a later attempt can succeed.
        return Open(abname) is { } bundle ? bundles[abname] = bundle : null;
    }

    /// <summary>An asset of the bundle with that name in lower case; or null.</summary>
    public T? LoadAsset<T>(string abname, string assetname)
        where T : EngineObject
    {
        if (LoadAssetBundle(abname.ToLowerInvariant()) is { } bundle)
            return bundle.LoadAsset<T>(assetname);

        Log.Info("Velmor LoadAsset Null");
        return null;
    }

    internal string RemapVariantName(string assetBundleName)
    {
        var variants = manifest?.BundlesWithVariant ?? [];
        if (!variants.Contains(assetBundleName))
            return assetBundleName;

        var baseName = assetBundleName.Split('.')[0];
        return m_Variants
            .SelectMany(wanted => variants.Where(name => name.Split('.').AsSpan().StartsWith([baseName, wanted])))
            .FirstOrDefault(assetBundleName);
    }

    protected override void OnDestroy()
    {
        if (shared != null)
            shared.Unload();
        manifest = null;
        Log.Info("~ResourceManager was destroy!");
    }

    private void LoadDependencies(string name)
    {
        if (manifest == null)
        {
            Log.Error("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
            return;
        }

        foreach (var dependency in manifest.AllDependenciesOf(name))
            LoadAssetBundle(RemapVariantName(dependency));
    }

    private static AssetBundle? Open(string name)
    {
        if (BundlePlaces.Downloaded(name) is { } path)
        {
            Log.Warning($"LoadFileLoadFromUpdate::>> {path}    {name}");
            return OpenPreloadedOr(path, name);
        }

        if (!ProviderService.Instance.isFileInPkg(name))
        {
            Log.Info("Velmor !ProviderService.Instance.isFileInPkg(abname)");
            return null;
        }

        var bundle = OpenPreloadedOr(BundlePlaces.Packaged(name), name);
        if (bundle is null)
            Log.Info("No Velmor File Exception");
        return bundle;
    }

    private static AssetBundle? OpenPreloadedOr(string location, string name) => ProviderService.IsCacheFileExit(name)
        ? AssetBundle.LoadFromBytes(ProviderService.GetCacheFile(name))
        : AssetBundle.LoadFromFile(location);
}
