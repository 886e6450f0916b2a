using System.Collections;
using Qelt;
using Velmor.Lua;

namespace Moravell;

public partial class ResourceManager
{
    /// <summary>Calls the function at once with all the sprites, or with nothing if one is missing.</summary>
    public void LoadSprite(string abName, string[] assetNames, LuaFunction? func) =>
        LoadAll<Sprite>(abName, assetNames, func);

    /// <summary>As <see cref="LoadSprite"/>, for assets of any kind.</summary>
    public void LoadPrefab(string abName, string[] assetNames, LuaFunction? func) =>
        LoadAll<EngineObject>(abName, assetNames, func);

    public SoundClip? LoadAudioClip(string abName, string assetName) => LoadAsset<SoundClip>(abName, assetName);

    public void LoadFgHeroSelectAysn(string sp, LuaFunction? func)
    {
        using (func)
            HandOver(AssetMgr.LoadFgHeroSelect(sp), func);
    }

    public void LoadHomeFgAnsy(string sp, LuaFunction? func)
    {
        using (func)
            HandOver(AssetMgr.LoadHomeFg(sp), func);
    }

    public void LoadMobilePrefabAsny(string bname, string abname, LuaFunction? func) =>
        StartRoutine(Holding(func, AssetMgr.LoadMobilePrefabAsny(bname, abname, copy => HandOver(copy, func))));

    public void LoadGameResAnsy(
        string _abname, string _prefabname, string? _flodername, LuaFunction? func, bool needHexie = false)
    {
        var load = AssetMgr.LoadGameResAnsy(_abname, _prefabname, _flodername, copy => HandOver(copy, func), needHexie);
        StartRoutine(Holding(func, load));
    }

    /// <summary>Unloads every bundle but those in the list, which names them with their ending.</summary>
    public void UnLoadAllAB(LuaTable LuaT)
    {
        using (LuaT)
        {
            var kept = LuaT.ToArray<object?>().Select(name => $"{name}");
            foreach (var name in bundles.Keys.Except(kept).ToList())
            {
                bundles[name].Unload();
                bundles.Remove(name);
            }
        }
    }

    private void LoadAll<T>(string abName, string[] assetNames, LuaFunction? func)
        where T : EngineObject
    {
        using (func)
        {
            T[] assets = [.. assetNames.Select(name => LoadAsset<T>(abName, name)!).TakeWhile(asset => asset != null)];
            if (assets.Length == assetNames.Length)
            {
                HandOver(assets, func);
                return;
            }

            Log.Info("Velmor LoadPrefab go == null");
            if (func.IsSet())
                func.Call();
        }
    }

    private static void HandOver<T>(T result, LuaFunction? func)
    {
        if (func.IsSet())
            func.Call(result);
    }

    /// <summary>Releases the function when the load ends, whether or not it came to be called.</summary>
    private static IEnumerator Holding(LuaFunction? func, IEnumerator load)
    {
        using (func)
            yield return load;
    }
}
