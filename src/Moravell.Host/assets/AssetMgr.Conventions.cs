/*
 * Builds bundle and asset names from short names or ids, and passes them to the general loaders in
 * the class's other part. The synchronous methods return what the bundle holds, or null if it
 * can't be opened. Those that return an IEnumerator do nothing until it is run, and then hand an
 * inactive copy to the callback.
 */
using System.Collections;

namespace Qelt;

// The bundles whose names follow a pattern. The arguments p, _flodername and needHexie have no effect.
public partial class AssetMgr
{
    /// <summary>
    /// A bundle opened here is not cached, so UnloadAllAb doesn't reach it and a failure isn't
    /// remembered; one that is already cached is still used. The callback also runs when the load
    /// gave null.
    /// </summary>
    public static void LoadAtlasAb(string atlasName, Action<SceneObject?>? callback = null)
    {
        var template = LoadMobilePrefab($"atlas_{atlasName}.vasset", atlasName, needAddToCache: false);
        callback?.Invoke(template);
    }

    /// <summary>
    /// For the id 12, this takes the asset Hero12 from spinehero_hero12.vasset.
    /// </summary>
    public static SceneObject? LoadBattleHero(string spineId) =>
        LoadMobilePrefab($"spinehero_hero{spineId}.vasset", $"Hero{spineId}");

    public static SceneObject? LoadBgAb(string bgId) => LoadMobilePrefab($"bg_bg{bgId}.vasset", $"Bg{bgId}");

    /// <summary>
    /// Where the load gives null, the ComicBox from the resources stands in.
    /// </summary>
    public static SceneObject? LoadChangePrefab(string pName) =>
        LoadMobilePrefab($"prefabs_{pName}.vasset", pName) ?? Resources.Load<SceneObject>("ComicBox");

    public static SceneObject? LoadSkillFgHero(string spineId) =>
        LoadMobilePrefab($"fgspine_skillspine{spineId}.vasset", $"SkillSpine{spineId}");

    public static SceneObject? LoadHomeFg(string spineId) =>
        LoadMobilePrefab($"fgspine_selectspine{spineId}.vasset", $"SelectSpine{spineId}");

    /// <summary>Unlike the others, a new copy of the template. It raises if there is none.</summary>
    public static SceneObject LoadFgHeroSelect(string spineId) =>
        Template.Copy(LoadMobilePrefab($"heroselect_heroselect{spineId}.vasset", $"HeroSelect{spineId}"));

    public static Sprite? LoadAbSprite(string bundleName, string imgName, object? p = null) =>
        LoadMobileSprite($"{bundleName}.vasset", imgName);

    public static Sprite? LoadVashenSprite(string bundleName, string imgName, object? p = null) =>
        LoadAbSprite(bundleName, imgName);

    public static Texture2D? LoadVashenTexture(string bundleName, string imgName, object? p = null) =>
        LoadMobileTexture($"{bundleName}.vasset", imgName);

    /// <summary>
    /// If the bundle or the template is missing, the routine ends without calling afterLoad.
    /// </summary>
    public static IEnumerator LoadHomeFgAnsy(string spineId, Action<SceneObject>? afterLoad) =>
        LoadMobilePrefabAsny($"fgspine_selectspine{spineId}.vasset", $"SelectSpine{spineId}", afterLoad);

    public static IEnumerator LoadFgHeroSelectAysn(string spineId, Action<SceneObject>? acterLoad) =>
        LoadMobilePrefabAsny($"heroselect_heroselect{spineId}.vasset", $"HeroSelect{spineId}", acterLoad);

    /// <summary>
    /// A null _prefabname throws here, at the call, and not when the routine first runs.
    /// </summary>
    public static IEnumerator LoadGameResAnsy(
        string _abname,
        string _prefabname,
        string? _flodername,
        Action<SceneObject>? afterLoad,
        bool needHexie = false) => LoadMobilePrefabAsny($"{_abname}.vasset", _prefabname, afterLoad);
}
