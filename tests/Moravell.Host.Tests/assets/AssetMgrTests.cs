/*
 * Tests the naming conventions by which AssetMgr and the resource manager turn a short name into a
 * bundle and an asset, and what they keep between calls. The calls are made partly from Lua and
 * partly from C#, against the same engine. The constructor sets the Lua globals "mgr" and "res",
 * which the scripts in the tests rely on. Asynchronous loads need stepped frames to finish.
 */
using Qelt;

namespace Moravell.Tests;

public sealed class AssetMgrTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public AssetMgrTests() => engine.Run("mgr, res = Qelt.AssetMgr, Moravell.LuaHelper.GetResManager()");

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A row holds a call, the bundle and asset it must arrive at, and whether the result is the
    /// template itself or a copy of it. For example, LoadBattleHero(12) must open
    /// "spinehero_hero12" and take "Hero12" from it.
    /// </summary>
    [Theory]
    [InlineData("got = mgr.LoadBattleHero(12)", "spinehero_hero12", "Hero12", true)]
    [InlineData("got = mgr.LoadBgAb('3')", "bg_bg3", "Bg3", true)]
    [InlineData("got = mgr.LoadChangePrefab('Box')", "prefabs_box", "Box", true)]
    [InlineData("got = mgr.LoadSkillFgHero('4')", "fgspine_skillspine4", "SkillSpine4", true)]
    [InlineData("mgr.LoadAtlasAb('Icons', take)", "atlas_icons", "Icons", true)]
    [InlineData("res:LoadHomeFgAnsy('5', take)", "fgspine_selectspine5", "SelectSpine5", true)]
    [InlineData("res:LoadFgHeroSelectAysn('6', take)", "heroselect_heroselect6", "HeroSelect6", false)]
    [InlineData("res:LoadGameResAnsy('Big', 'Boss', '', take)", "Big", "Boss", false)]
    [InlineData("Routines.Run(mgr.LoadHomeFgAnsy('7', take))", "fgspine_selectspine7", "SelectSpine7", false)]
    public void EachConventionFindsItsBundleAndAsset(string call, string bundle, string asset, bool isTemplate)
    {
        engine.AddBundle(bundle, ($"{asset}.template.json", "{}"));

        // Calls that return their result set "got" directly, the others through the callback
        // "take". The engine is new for each row, so "got" starts as nil and the wait below cannot
        // pass on an old value.
        engine.Run($"local function take(found) got = found end; {call}");
        engine.StepUntil("got");

        var got = engine.Get<SceneObject>("got");
        Assert.Equal((asset, isTemplate), (got.Name, got.IsTemplate));
    }

    [Fact]
    public void AFailureIsRememberedUntilEverythingIsUnloaded()
    {
        // ComicBox stands in for a prefab that cannot be found, which is why the next call yields
        // it rather than null.
        engine.AddResources(("ComicBox.template.json", "{}"));
        Assert.Equal("ComicBox", AssetMgr.LoadChangePrefab("Late")!.Name);
        AssetMgr.LoadAtlasAb("Late", Assert.Null);
        // This loader raises an error into the script where the two above answer with a substitute
        // or null.
        engine.Run("assert(not pcall(mgr.LoadFgHeroSelect, 'Late'))");
        var download = InlineContent.Bundle("prefabs_late", ("Late.png", InlineContent.Picture()));
        // The bundles arrive only after the failed calls, so what follows tells a remembered
        // failure from a fresh look.
        engine.Folder.Write("data/moravell/prefabs_late.vasset", download);
        var atlasDownload = InlineContent.Bundle("atlas_late", ("Late.template.json", "{}"));
        engine.Folder.Write("data/moravell/atlas_late.vasset", atlasDownload);
        // Drops the errors of the first attempts, so that the later check sees just its own.
        engine.TakeErrors();

        // Only an atlas is looked for afresh each time.
        SceneObject? atlas = null;
        AssetMgr.LoadAtlasAb("Late", found => atlas = found);
        Assert.Equal("Late", atlas?.Name);

        // The file is there by now, yet the earlier failure for prefabs_late still answers.
        Assert.Null(AssetMgr.LoadAbSprite("prefabs_late", "Late"));
        Assert.Equal(["AB加载了错误的Spine:Late"], engine.TakeErrors());

        // Unloading forgets the failures too, so the same bundle now loads, here by a name in
        // another case. The second unload must destroy the texture that came from it.
        AssetMgr.UnloadAllAb();
        var texture = AssetMgr.LoadVashenTexture("Prefabs_Late", "Late")!;
        AssetMgr.UnloadAllAb();
        Assert.True(texture.IsDestroyed);
    }

    [Fact]
    public void TwoAsynchronousLoadsOfOneBundleBothFinishAndShareIt()
    {
        InlineFile template = ("Boss.template.json", """{ "Image": { "Sprite": "Boss" } }""");
        engine.AddBundle("boss", template, ("Boss.png", InlineContent.Picture()));

        // The first two names are the same bundle, requested before either load has finished. The
        // third differs in case and must fail, since this loader takes the name as it is.
        engine.Run("""
            copies = {}
            for _, name in ipairs({ 'boss.vasset', 'boss.vasset', 'Boss.vasset' }) do
                res:LoadMobilePrefabAsny(name, 'Boss', function(copy) copies[#copies + 1] = copy end)
            end
            """);
        engine.StepUntil("#copies == 2");
        // The failing load never reaches its callback, so its end is seen in the log.
        engine.StepUntil(() => engine.LogLines.Contains("Failed to load AssetBundle!"));

        engine.Run("assert(copies[1] ~= copies[2] and not copies[1].IsActive)");
        // Two separate copies but one texture: the bundle was loaded once and shared.
        Assert.Equal(1, Texture.LiveCount);
        Assert.Contains("Boss.vasset", Assert.Single(engine.TakeErrors()));
    }
}
