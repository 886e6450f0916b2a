namespace Velmor.Testing;

/// <summary>Puts a few files into a test's package as real bundles. Unlike "pack" it checks nothing.</summary>
public static class InlineContent
{
    /// <summary>Adds built-in resources. Those that were loaded before are destroyed.</summary>
    public static void AddResources(this HeadlessEngine engine, params InlineFile[] files)
    {
        var former = AssetLibrary.Current.BuiltIn;
        var kept = former?.Files.Select(file => new InlineFile(file.AssetPath + file.Ending, file.ReadBytes())) ?? [];
        var bundle = Bundle(Resources.BundleName, [.. files.Concat(kept).DistinctBy(file => file.Path)]);
        former?.Unload();
        engine.Folder.Write($"package/{Resources.BundleName}{AssetBundle.Ending}", bundle);
    }

    /// <summary>Writes the package's "assets/NAME.vasset" and returns its full path.</summary>
    public static string AddBundle(this HeadlessEngine engine, string name, params InlineFile[] files) =>
        engine.Folder.Write($"package/assets/{name}{AssetBundle.Ending}", Bundle(name, files));

    public static byte[] Bundle(string name, params InlineFile[] files) =>
        BundleArchive.Write(name, files.ToDictionary(file => file.Path, file => file.Bytes));

    /// <summary>A PNG file of one colour.</summary>
    public static byte[] Picture(int width = 4, int height = 4)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        bitmap.Erase(SkiaSharp.SKColors.Teal);
        using var file = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }
}
