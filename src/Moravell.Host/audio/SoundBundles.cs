using Moravell;

/// <summary>Finds a sound in the bundle that holds it alone. A bundle stays loaded from its first use on.</summary>
/// <param name="kind">What the log calls a sound that is missing.</param>
internal sealed class SoundBundles(Dictionary<string, AssetBundle> cache, string kind, Action<string> report)
{
    public SoundClip? Load(string bundleName, string? soundName)
    {
        if (Open(bundleName.ToLowerInvariant()) is { } bundle)
            return bundle.LoadAsset<SoundClip>(soundName ?? "");

        report($"AB加载了错误的{kind}:{soundName}");
        return null;
    }

    private AssetBundle? Open(string name)
    {
        if (cache.TryGetValue(name, out var loaded) && loaded != null)
            return loaded;

        // The loader would log a missing file as an error, which a missing voice line is not.
        var path = Locations.ToFile(BundlePlaces.Of(name));
        return File.Exists(path) && AssetBundle.LoadFromFile(path) is { } bundle ? cache[name] = bundle : null;
    }
}
