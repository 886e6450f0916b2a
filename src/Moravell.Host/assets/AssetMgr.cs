using System.Collections;
using Moravell;

namespace Qelt;

/// <summary>
/// Loads single bundles, without their dependencies, into a cache of its own. A synchronous load that fails is
/// remembered until <see cref="UnloadAllAb"/>. Only the synchronous loads put the bundle's name in lower case.
/// </summary>
public partial class AssetMgr
{
    private static readonly Dictionary<string, AssetBundle?> _binCache = [];

    public static SceneObject? LoadMobilePrefab(string bname, string abname, bool needAddToCache = true) =>
        Load<SceneObject>(bname, abname, needAddToCache);

    public static Sprite? LoadMobileSprite(string bname, string abname) => Load<Sprite>(bname, abname);

    public static Texture2D? LoadMobileTexture(string bname, string abname)
    {
        Log.Info($"LoadMobileTexture:{bname.ToLowerInvariant()}");
        return Load<Texture2D>(bname, abname);
    }

    /// <summary>A routine that ends by handing over an inactive copy of the template, if there is one.</summary>
    public static IEnumerator LoadMobilePrefabAsny(string bname, string abname, Action<SceneObject>? afterLoad)
    {
        // Checked here, at the call, and not on the frame when the routine first runs.
        ArgumentNullException.ThrowIfNull(bname);
        ArgumentNullException.ThrowIfNull(abname);
        return LoadPrefab(bname, abname, afterLoad);
    }

    private static IEnumerator LoadPrefab(string bname, string abname, Action<SceneObject>? afterLoad)
    {
        if (!_binCache.TryGetValue(bname, out var bundle))
        {
            var opening = AssetBundle.LoadFromFileAsync(BundlePlaces.Of(bname));
            yield return opening;
            bundle = Keep(bname, opening.Bundle);
        }

        if (bundle == null)
            yield break;

        var loading = bundle.LoadAssetAsync(abname, typeof(SceneObject));
        yield return loading;
        if (loading.Asset is SceneObject { IsDestroyed: false } template)
        {
            var copy = Template.Copy(template);
            copy.SetActive(false);
            afterLoad?.Invoke(copy);
        }
    }

    public static void UnloadAllAb()
    {
        foreach (var bundle in _binCache.Values)
            bundle?.Unload();
        _binCache.Clear();
    }

    // Scripts may ask for files by a desktop path, but the game has none.
    public static Sprite? LoadWindowsSprite(string? path) => null;

    public static Texture2D? LoadWindowsTexture(string? path) => null;

    public static SceneObject? LoadWindowsPrefab(string? path) => null;

    private static T? Load<T>(string bname, string abname, bool needAddToCache = true)
        where T : EngineObject
    {
        bname = bname.ToLowerInvariant();
        if (!_binCache.TryGetValue(bname, out var bundle))
        {
            bundle = AssetBundle.LoadFromFile(BundlePlaces.Of(bname));
            if (needAddToCache)
                _binCache[bname] = bundle;
        }

        if (bundle != null)
            return bundle.LoadAsset<T>(abname);

        Log.Error($"AB加载了错误的Spine:{abname}");
        return null;
    }

    /// <summary>Caches a bundle that took some frames to open, unless another load of it has ended first.</summary>
    private static AssetBundle? Keep(string bname, AssetBundle? opened)
    {
        if (opened is null)
        {
            Log.Info("Failed to load AssetBundle!");
            return null;
        }

        if (_binCache.GetValueOrDefault(bname) is not { } earlier)
            return _binCache[bname] = opened;

        opened.Unload();
        return earlier;
    }
}
