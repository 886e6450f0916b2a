/*
 * Tests how the resource manager finds, caches and unloads bundles, through Lua scripts and
 * directly. The constructor packs a small chain, where the home panel needs the card and the card
 * needs a face, together with two variants of a skin. It then registers the packaged files with
 * ProviderService and initialises the manager, in that order. Tests that need a download write it
 * to the data folder, which is searched before the package.
 */
namespace Moravell.Tests;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly ScriptedEngine engine = new();
    /// <summary>
    /// Must follow the engine field: initialisers run in the order written, and the manager exists
    /// only once the engine has started its scripts.
    /// </summary>
    private readonly ResourceManager manager = LuaHelper.GetResManager()!;

    public ResourceManagerTests()
    {
        engine.Pack(
            ("bundles/faces/hero.png", InlineContent.Picture()),
            ("bundles/cards/Card.template.json", """{ "Image": { "Sprite": "faces:hero" } }"""),
            ("bundles/home/HomePanel.template.json", """{ "/Card": { "Template": "cards:Card" } }"""),
            ("bundles/skin.dark/x.txt", ""),
            ("bundles/skin.light/x.txt", ""));
        // Keyed by the path before the first bar, with the whole line as the value.
        var listed = File.ReadLines(engine.Folder["package/assets/files.txt"]);
        ProviderService.Instance.setOrgFileDic(listed.ToDictionary(line => line.Split('|')[0]));
        // Initialising reads the manifest of dependencies, so it has to come after the packing.
        engine.Run("res = Moravell.LuaHelper.GetResManager(); res:Initialize()");
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The sprite inside the copied panel must be the very object loaded by name, which shows that
    /// the dependencies share one cached bundle. Names for LoadPrefab and LoadSprite work in
    /// another case and with or without the ending, while LoadAssetBundle does not accept 'Home'.
    /// The counts '001' mean that the list with a missing name and the unknown bundle call back
    /// with no argument, and the empty list with one.
    /// </summary>
    [Fact]
    public void AScriptGetsItsAssetsWithAllThatTheyDependOn() => engine.Run("""
        local panel, sprite
        res:LoadPrefab('HOME', { 'HomePanel' }, function(all) panel = VelmorEngine.Template.Copy(all[0]) end)
        res:LoadSprite('faces.vasset', { 'hero' }, function(all) sprite = all[0] end)
        assert(sprite and panel.Transform:Find('Card'):GetComponent(VelmorEngine.UI.Image).Sprite == sprite)

        local counts = {}
        local function count(...) counts[#counts + 1] = select('#', ...) end
        res:LoadPrefab('home', { 'HomePanel', 'Missing', 'HomePanel' }, count)
        res:LoadSprite('nowhere', { 'hero' }, count)
        res:LoadSprite('faces', {}, count)
        assert(table.concat(counts) == '001')
        assert(res:LoadAssetBundle('Home') == nil)
        """);

    /// <summary>
    /// Faces exists in three versions here, packaged, downloaded and preloaded, and the preloaded
    /// bytes win. The skin has no preloaded bytes, so its download wins over the package.
    /// </summary>
    [Fact]
    public void ADownloadWinsOverThePackageAndItsPreloadedBytesOverItsFile()
    {
        Download("faces", "downloaded");
        Download("skin.dark", "downloaded");
        ProviderService.Instance.SaveToCacheFile("faces.vasset", InlineContent.Bundle("faces", ("x.txt", "preloaded")));

        Assert.Equal("downloaded", manager.LoadAsset<TextAsset>("skin.dark", "x")!.Text);
        Assert.Equal("preloaded", manager.LoadAsset<TextAsset>("faces", "x")!.Text);
        Assert.Contains($"LoadFileLoadFromUpdate::>> {Util.DataPath}faces.vasset    faces.vasset", engine.LogLines);
    }

    [Fact]
    public void AFailedLoadCanBeTriedAgain()
    {
        // A truncated file gives null and one error. It must not be cached as a failure, since the
        // whole file that replaces it has to load.
        engine.Folder.Write("data/moravell/late.vasset", "cut short");
        Assert.Null(manager.LoadAssetBundle("late"));
        Assert.Single(engine.TakeErrors());

        Download("late", "whole");
        Assert.Equal("whole", manager.LoadAsset<TextAsset>("late", "x")!.Text);

        engine.Folder.Write("package/assets/broken.vasset", "cut short");
        // The manager looks into the package for registered files, so the broken bundle is entered
        // before the load.
        ProviderService.Instance.setOrgFileDic(new Dictionary<string, string> { ["broken.vasset"] = "" });
        Assert.Null(manager.LoadAssetBundle("broken"));
        Assert.Single(engine.TakeErrors());
        Assert.Contains("No Velmor File Exception", engine.LogLines);
    }

    [Fact]
    public void WithoutAManifestABundleStillLoadsAndTheMissingManifestIsNamed()
    {
        File.Delete(engine.Folder["package/assets/StreamingAssets"]);
        // A second manager is needed because the constructor has already given the first one its
        // manifest.
        var bare = new SceneObject("Bare").AddComponent<ResourceManager>();
        bare.Initialize();
        // Initialising stays silent about the missing manifest. The error comes with the first
        // load, which still succeeds.
        Assert.Empty(engine.TakeErrors());

        Assert.NotNull(bare.LoadAssetBundle("home"));
        Assert.Equal(
            ["Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()"], engine.TakeErrors());
    }

    [Fact]
    public void TheSharedBundleGoesWithTheManager()
    {
        var own = new SceneObject("Own").AddComponent<ResourceManager>();
        // The bundle is loaded by the other manager and merely assigned, yet destroying the owner
        // of the field must destroy it along with the sprite loaded from it.
        own.shared = manager.LoadAssetBundle("faces");
        var sprite = own.shared!.LoadAsset<Sprite>("hero")!;

        own.SceneObject.DestroyNow();
        Assert.True(own.shared.IsDestroyed && sprite.IsDestroyed);
        Assert.Contains("~ResourceManager was destroy!", engine.LogLines);
    }

    [Fact]
    public void ADependencyCycleIsLoggedAndCut()
    {
        Dictionary<string, string[]> cycle =
            new() { ["home.vasset"] = ["faces.vasset"], ["faces.vasset"] = ["home.vasset"] };
        // Home and faces name each other. The manifest goes to the data folder, where it takes the
        // place of the packaged one, and must be read by initialising again.
        engine.Folder.Write("data/moravell/StreamingAssets", new AssetBundleManifest(cycle).ToBundle());
        manager.Initialize();

        Assert.NotNull(manager.LoadAssetBundle("home"));
        Assert.NotNull(manager.LoadAssetBundle("faces"));
        // One error for both loads together: the second finds its bundles loaded and does not walk
        // the cycle again.
        Assert.Contains("cycle", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void TheMostPreferredVariantStandsInForADependency()
    {
        // With no preferred variants the name comes back as it is. Afterwards the list is tried in
        // order: the skin has no sepia, so light is chosen, even though dark was asked for and is
        // listed too.
        Assert.Equal("skin.dark.vasset", manager.RemapVariantName("skin.dark.vasset"));
        manager.m_Variants.AddRange(["sepia", "light", "dark"]);
        Assert.Equal("skin.light.vasset", manager.RemapVariantName("skin.dark.vasset"));
    }

    /// <summary>
    /// Only 'home.vasset' is spared: 'cards' lacks the ending, and the number 7 is passed over
    /// without an error. Equals(nil) is true for a destroyed object. A spared bundle comes back as
    /// the same object, while faces is loaded anew. Initialising again empties the cache without
    /// destroying, so home is then a new object and the old one lives on.
    /// </summary>
    [Fact]
    public void UnloadingSparesOnlyTheBundlesNamedWithTheirEnding() => engine.Run("""
        local home, cards = res:LoadAssetBundle('home'), res:LoadAssetBundle('cards')
        local sprite = res:LoadAssetBundle('faces'):LoadAsset('hero')
        res:UnLoadAllAB({ 'home.vasset', 'cards', 7 })
        assert(not home:Equals(nil) and cards:Equals(nil) and sprite:Equals(nil))
        assert(res:LoadAssetBundle('home') == home and res:LoadAssetBundle('faces'):LoadAsset('hero'))
        res:Initialize()
        assert(res:LoadAssetBundle('home') ~= home and not home:Equals(nil))
        """);

    [Fact]
    public void ClearingMemorySparesAnAssetForAsLongAsAScriptHoldsIt()
    {
        // The global "held" is the script's hold on the sprite, and clearing memory must respect
        // it.
        engine.Run("held = res:LoadAssetBundle('faces'):LoadAsset('hero')");
        Util.ClearMemory();
        Assert.Equal(1, Texture.LiveCount);

        // The first call lets Lua drop its hold, and the second finds the sprite unused.
        engine.Run("held = nil; Moravell.Util.ClearMemory(); Moravell.Util.ClearMemory()");
        Assert.Equal(0, Texture.LiveCount);
    }

    /// <summary>
    /// Puts a bundle with the single text asset "x" where downloads are kept. The text tells a test
    /// which version it was given.
    /// </summary>
    private void Download(string bundle, string text) =>
        engine.Folder.Write($"data/moravell/{bundle}.vasset", InlineContent.Bundle(bundle, ("x.txt", text)));
}
