namespace VelmorEngine;

/// <summary>The assets that are built into the package, by their path without its ending.</summary>
public static class Resources
{
    /// <summary>The name of their bundle, which lies beside the package's manifest.</summary>
    public const string BundleName = "resources";

    /// <summary>The resource of that type at a path such as "Game/SeManager", or null.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string path, Type? type = null) =>
        AssetLibrary.Current.BuiltIn?.Find(path, type ?? typeof(EngineObject))?.Load();

    /// <summary>Every resource of that type in the folder and below it, in the order of their paths.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : EngineObject
    {
        var prefix = $"{folder.TrimEnd('/')}/".TrimStart('/');
        return
        [
            .. (AssetLibrary.Current.BuiltIn?.Files ?? [])
                .Where(file => file.AssetPath.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Select(file => Load<T>(file.AssetPath)).OfType<T>().Distinct(),
        ];
    }

    /// <summary>
    /// Runs a full garbage collection, and destroys the resources and the bundles' assets that nothing refers to.
    /// They are loaded anew if they are asked for again. Then the freed memory goes back to the system.
    /// </summary>
    public static void UnloadUnused()
    {
        UnusedAssets.Unload(AssetLibrary.Current);
        Engine.Current.Platform.Device.ReturnFreedMemory();
    }
}
