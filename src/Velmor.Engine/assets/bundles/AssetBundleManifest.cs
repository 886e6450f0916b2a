using System.Text.Json;

namespace VelmorEngine;

/// <summary>Which bundles there are, and which need which. Its names are file names, with their ending.</summary>
public sealed class AssetBundleManifest(IReadOnlyDictionary<string, string[]> dependencies) : EngineObject
{
    /// <summary>The file name of the bundle that holds the manifest.</summary>
    public const string BundleName = "StreamingAssets";

    public const string AssetName = "AssetBundleManifest";

    internal const string Ending = ".bundles.json";

    /// <summary>Those with a middle part in their name, such as "ui.large.vasset".</summary>
    public string[] BundlesWithVariant { get; } = [.. dependencies.Keys.Where(name => name.Count('.') > 1)];

    /// <summary>All that a bundle needs, directly or through others, each after what it needs itself.</summary>
    public string[] AllDependenciesOf(string bundle)
    {
        List<string> found = [];
        Collect(bundle, [bundle], found);
        return [.. found];
    }

    /// <summary>The bytes of a bundle that holds just this manifest.</summary>
    public byte[] ToBundle()
    {
        var sorted = new SortedDictionary<string, string[]>(dependencies.ToDictionary(), StringComparer.Ordinal);
        return BundleArchive.Write(BundleName, [new(AssetName + Ending, JsonSerializer.SerializeToUtf8Bytes(sorted))]);
    }

    internal static AssetBundleManifest Read(AssetFile file) =>
        new(file.ReadJson().Entries().ToDictionary(entry => entry.Name, entry => file.Read<string[]>(entry.Value)));

    private void Collect(string bundle, HashSet<string> seen, List<string> found)
    {
        foreach (var needed in dependencies.GetValueOrDefault(bundle, []).Where(seen.Add))
        {
            Collect(needed, seen, found);
            found.Add(needed);
        }
    }
}
