namespace VelmorEngine;

/// <summary>The bundles that are open, among which references are resolved.</summary>
internal sealed class AssetLibrary : IDisposable
{
    private readonly List<AssetBundle> bundles = [];

    public static AssetLibrary Current => Engine.Current.Service<AssetLibrary>();

    /// <summary>Receives each fault that is found in an asset.</summary>
    public Action<string> Report { get; init; } = Log.Error;

    /// <summary>Whether the built-in resources are the package's, rather than a bundle that is added.</summary>
    public bool UsesPackage { get; init; } = true;

    /// <summary>The one loaded last comes first.</summary>
    public IReadOnlyList<AssetBundle> Bundles => bundles;

    public AssetBundle? BuiltIn => Named(Resources.BundleName) ?? (UsesPackage ? OpenBuiltIn() : null);

    public AssetBundle? Add(BundleArchive? archive)
    {
        if (archive is null)
            return null;

        bundles.Insert(0, new AssetBundle(archive, this));
        return bundles[0];
    }

    public void Remove(AssetBundle bundle) => bundles.Remove(bundle);

    /// <summary>Finds "path" in the referring bundle or else in the resources, and "name:path" in that one.</summary>
    public EngineObject Resolve(AssetBundle from, string reference, Type type)
    {
        var slot = reference.Split(':', 2) is [var bundle, var path]
            ? Depend(from, bundle).Find(path, type)
            : from.Find(reference, type) ?? BuiltIn?.Find(reference, type);
        var kind = type == typeof(SceneObject) ? "template" : type.Name;
        return slot?.Require() ?? throw new ContentException($"there is no {kind} \"{reference}\"");
    }

    public void Dispose()
    {
        foreach (var bundle in bundles.ToArray())
            bundle.Unload();
    }

    private AssetBundle Depend(AssetBundle from, string name)
    {
        if (IsNamed(from, name))
            return from;
        if (from.Name == Resources.BundleName)
            throw new ContentException($"what is built in cannot refer to the bundle \"{name}\"");

        var bundle = Named(name) ?? throw new ContentException($"no bundle \"{name}\" is loaded");
        if (bundle.Name != Resources.BundleName)
            from.Dependencies.Add(bundle.Name);
        return bundle;
    }

    private AssetBundle? Named(string name) => bundles.Find(bundle => IsNamed(bundle, name));

    // Any variant, such as "ui.large", serves for "ui".
    private static bool IsNamed(AssetBundle bundle, string name) =>
        bundle.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase)
        && (bundle.Name.Length == name.Length || bundle.Name[name.Length] == '.');

    private AssetBundle? OpenBuiltIn()
    {
        var path = Path.Combine(Application.PackageFolder, Resources.BundleName + AssetBundle.Ending);
        return File.Exists(path) ? Add(BundleArchive.FromFile(path)) : null;
    }
}
