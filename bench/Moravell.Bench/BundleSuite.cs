/*
 * Checks that loading one sprite does not grow dearer with the size of its bundle, and that
 * loading and unloading bundles leaves nothing behind. The first part times LoadAfresh on a large
 * and a small bundle. The second runs AfterRounds twice on one bundle in the same engine and
 * compares the memory and texture counts that it returns.
 */
namespace Moravell.Bench;

internal sealed class BundleSuite : Suite
{
    private const int Rounds = 100;
    private const int Screens = 20;

    public override IEnumerable<Figure> Measure()
    {
        using var engine = new HeadlessEngine();
        var (large, small) = (Open(engine, 500), Open(engine, 5));
        // Both names are the last picture added to their bundle, so a search from the front would
        // show in the ratio.
        var ratio = Timing.Ratio(() => LoadAfresh(large, "p499"), () => LoadAfresh(small, "p4"));
        large.Unload();
        small.Unload();
        yield return Figure.AtMost(2, "one sprite from a bundle of 500, over one from a bundle of 5", ratio);

        var path = engine.AddBundle("screen", [.. Pictures(Screens), .. Templates(Screens)]);
        var first = AfterRounds(engine, path, 1);
        // These rounds come on top of the first, which makes 100 in all.
        var last = AfterRounds(engine, path, Rounds - 1);
        var (growth, leaked) = (last.Bytes / first.Bytes, last.Textures - first.Textures);
        yield return Figure.AtMost(1.05, "managed memory after 100 loads and unloads, over that after one", growth);
        yield return Figure.AtMost(0, "live textures after 100 loads and unloads, beyond those after one", leaked);
    }

    private static AssetBundle Open(HeadlessEngine engine, int count) =>
        AssetBundle.LoadFromFile(engine.AddBundle($"of{count}", [.. Pictures(count)]))!;

    private static IEnumerable<InlineFile> Pictures(int count) =>
        Enumerable.Range(0, count).Select(index => new InlineFile($"p{index}.png", InlineContent.Picture(32, 32)));

    /// <summary>
    /// Template t3 names sprite p3, so loading a screen also brings in its picture.
    /// </summary>
    private static IEnumerable<InlineFile> Templates(int count) => Enumerable.Range(0, count).Select(index =>
        (InlineFile)($"t{index}.template.json", $$"""{ "Canvas": {}, "Image": { "Sprite": "p{{index}}" } }"""));

    private static void LoadAfresh(AssetBundle bundle, string name)
    {
        for (var round = 0; round < Rounds; round++)
        {
            // What has been destroyed is read and decoded anew.
            var sprite = bundle.LoadAsset<Sprite>(name)!;
            // The texture is reached through the sprite, so it goes first.
            sprite.Texture.DestroyNow();
            sprite.DestroyNow();
        }
    }

    private static (double Bytes, int Textures) AfterRounds(HeadlessEngine engine, string path, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            var bundle = AssetBundle.LoadFromFile(path)!;
            var templates = Enumerable.Range(0, Screens).Select(index => bundle.LoadAsset<SceneObject>($"t{index}"));
            // ToList runs the lazy loads and copies now, so that the next step has all the screens
            // in its frame and the copies can be destroyed before their bundle is unloaded.
            var shown = templates.Select(template => Template.Copy(template)).ToList();
            engine.Step();
            shown.ForEach(copy => copy.DestroyNow());
            bundle.Unload();
            engine.Step();
        }

        return (GC.GetTotalMemory(forceFullCollection: true), Texture.LiveCount);
    }
}
