namespace VelmorEngine;

/// <summary>What came of loading every asset of some bundles with the real classes. No behaviour runs for it.</summary>
/// <param name="Faults">One line each, which names the file and the object.</param>
/// <param name="Dependencies">For each bundle's name, the names of those that it refers to.</param>
public sealed record BundleCheck(IReadOnlyList<string> Faults, IReadOnlyDictionary<string, string[]> Dependencies)
{
    /// <summary>Checks the bundles among themselves, apart from whatever the running engine has loaded.</summary>
    public static BundleCheck Run(IEnumerable<byte[]> bundles)
    {
        List<string> faults = [];
        using var library = new AssetLibrary { Report = faults.Add, UsesPackage = false };
        var opened = bundles.Select(bytes => library.Add(BundleArchive.FromBytes(bytes))!).ToList();
        foreach (var bundle in opened)
        {
            ReportNameClashes(bundle);
            Array.ForEach(bundle.Files, Check);
        }

        return new([.. faults.Distinct()], opened.ToDictionary(b => b.Name, b => b.Dependencies.ToArray()));
    }

    private static void Check(AssetFile file)
    {
        switch (file.Slots[0].Load())
        {
            case SceneFile scene:
                Array.ForEach(scene.Build() ?? [], root => root.DestroyNow());
                break;
            case ImportSettings settings:
                foreach (var name in settings.Names.Where(name => !HasFile(file.Bundle, file.Folder + name)))
                    file.Report($"there is no file \"{name}\" beside it");
                break;
        }
    }

    private static bool HasFile(AssetBundle bundle, string assetPath) =>
        bundle.Files.Any(file => file.AssetPath == assetPath);

    private static void ReportNameClashes(AssetBundle bundle)
    {
        foreach (var file in bundle.Files)
        {
            if (bundle.Find(file.AssetPath, file.Slots[0].Kind.Type) != file.Slots[0])
                file.Report("another file of its kind has the same name");
        }
    }
}
