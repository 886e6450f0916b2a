/*
 * Tests how bundles are located, opened, loaded from, unloaded and checked for damage, with files
 * built in memory or in the engine's folder. Most of the outcome is read from outside the bundle:
 * Texture.LiveCount shows which pictures are decoded, IsDestroyed shows what an unload took away,
 * and TakeErrors hands over what was logged. Requests make progress when the engine steps, so the
 * asynchronous test has to step between asking and checking.
 */
using System.Runtime.CompilerServices;

namespace VelmorEngine.Tests;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// The template leads to the face and the material, and the material leads to the shader and
    /// the face again. Nothing refers to art/spare.png, which makes it the asset that unloading the
    /// unused must drop.
    /// </summary>
    private static readonly InlineFile[] Hero =
    [
        ("Hero.template.json", """{ "SpriteRenderer": { "Sprite": "art/face", "SharedMaterial": "glow" } }"""),
        ("art/face.png", InlineContent.Picture()),
        ("art/spare.png", InlineContent.Picture()),
        ("glow.shader", "vec4 shade() { return tint; }"),
        ("glow.material.json", """
            { "Shader": "glow", "_Tint": "#00FF00", "_Speed": 2, "_Mask": { "Texture": "art/face", "Scale": 3 } }
            """),
    ];

    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The placeholder stands for the package folder. The spellings differ in scheme, in the mark
    /// between package and path, in the name of the assets folder and in how the space is written,
    /// yet they lead to one file.
    /// </summary>
    [Theory]
    [InlineData("jar:file://{0}!/assets/my hero.vasset")]
    [InlineData("{0}!assets/my hero.vasset")]
    [InlineData("file://{0}/Raw/my hero.vasset")]
    [InlineData("{0}/StreamingAssets/my hero.vasset")]
    [InlineData("file:///{0}/assets/my hero.vasset")]
    [InlineData("file://{0}/assets/my%20hero.vasset")]
    public void EverySpellingOfAPackageLocationLeadsToTheFile(string spelling) =>
        Assert.Equal(engine.AddBundle("my hero"), Locations.ToFile(string.Format(spelling, Application.PackageFolder)));

    [Fact]
    public void AssetsAreDecodedOnDemandAndEachLoadUnloadsOnlyItsOwn()
    {
        var path = engine.AddBundle("hero", [.. Hero, ("bell.wav", SoundKit.Tone(400, 0.1))]);
        var (first, second) = (AssetBundle.LoadFromFile(path)!, AssetBundle.LoadFromBytes(File.ReadAllBytes(path))!);
        // Two bundles are open by now, but opening one decodes no picture.
        Assert.Equal(0, Texture.LiveCount);

        // The asset is stored as "Hero" and the sprite below as "art/face", so LoadAsset ignores
        // case and does without the folder.
        var copy = Template.Copy(first.LoadAsset<SceneObject>("hero")).GetComponent<SpriteRenderer>()!;
        var material = copy.SharedMaterial!;
        var ownFace = second.LoadAsset<Sprite>("face");
        var bell = first.LoadAsset<SoundClip>("bell")!;
        Assert.Same(first.LoadAsset<Texture>("face"), material.GetTexture("_Mask"));
        Assert.Equal(("glow", new Color(0, 1, 0)), (material.Shader.Name, material.Color));
        Assert.Equal((2, new Vector2(3)), (material.GetFloat("_Speed"), material.GetSlot("_Mask").Scale));
        // Each bundle has decoded its own face. Within the first, the sprite and the material's
        // mask share one texture, and the spare was never asked for.
        Assert.Equal(2, Texture.LiveCount);

        first.Unload();
        // The copy outlives the bundle that its template came from, but its sprite belonged to
        // that bundle and goes with it.
        Assert.Equal((true, false, false), (copy.Sprite!.IsDestroyed, copy.IsDestroyed, ownFace!.IsDestroyed));
        Assert.True(bell.IsDestroyed);
        Assert.Equal(1, Texture.LiveCount);
    }

    [Fact]
    public void RequestsEndInLaterFramesEvenWhenTheyFail()
    {
        var found = AssetBundle.LoadFromFileAsync(engine.AddBundle("hero", Hero));
        var missing = AssetBundle.LoadFromFileAsync(engine.Folder["none.vasset"]);
        var completions = 0;
        found.Completed += _ => completions++;
        Assert.False(found.IsDone);
        engine.StepUntil(() => found.IsDone && missing.IsDone);
        // This handler is added after the request has ended and still has to run, which makes two
        // completions in all.
        found.Completed += _ => completions++;

        var loaded = found.Bundle!.LoadAssetAsync("Hero");
        engine.Step();
        Assert.IsType<SceneObject>(loaded.Asset);
        var overtaken = found.Bundle.LoadAssetAsync("face");
        // Unloading before the next step overtakes the request: it still ends, but with no asset,
        // so nobody waits for it forever.
        found.Bundle.Unload();
        engine.Step();

        Assert.Equal((2, true, null, null), (completions, overtaken.IsDone, overtaken.Asset, missing.Bundle));
        Assert.Contains("none.vasset cannot be loaded", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void AnExactPathFindsTheFileOfThatPathInThatCaseAlone()
    {
        var bundle = AssetBundle.LoadFromFile(engine.AddBundle("notes", ("a/note.txt", "a"), ("A/Note.txt", "A")))!;

        // LoadExactly wants the folder, the case and the type to match. The two notes differ in
        // case alone, so a lax lookup could return the wrong text.
        Assert.Equal("A", bundle.LoadExactly<TextAsset>("A/Note")!.Text);
        Assert.Equal("a", bundle.LoadExactly<TextAsset>("a/note")!.Text);
        Assert.Null(bundle.LoadExactly<TextAsset>("note"));
        Assert.Null(bundle.LoadExactly<SceneObject>("a/note"));
    }

    [Fact]
    public void NoDamageToABundleThrowsOrYieldsWrongBytes()
    {
        var whole = InlineContent.Bundle("notes", ("note.txt", "the right words"));
        for (var place = 0; place < whole.Length; place++)
        {
            var flipped = whole.ToArray();
            // The exclusive or with a value other than zero changes the byte whatever it was, so
            // each round tests real damage. The other variant cuts the bundle off just before the
            // same place, starting with an empty one.
            flipped[place] ^= 0x55;
            foreach (var damaged in new[] { flipped, whole[..place] })
            {
                var text = AssetBundle.LoadFromBytes(damaged)?.LoadAsset<TextAsset>("note")?.Text;
                Assert.True(text is null or "the right words", $"At byte {place}: {text}");
            }
        }

        // At least one of the flips must have hit the stored text and been logged as damage to
        // that file.
        Assert.Contains("notes/note.txt: The file is damaged.", engine.TakeErrors());
    }

    [Fact]
    public void ADamagedPictureIsLoggedAndLeftOutOfItsTemplate()
    {
        var path = engine.AddBundle("hero", Hero[0], ("art/face.png", "no picture"), ("glow.material.json", "{}"));
        var bundle = AssetBundle.LoadFromFile(path)!;

        // The template still loads, with an empty sprite. The single error gives the whole chain
        // from template to object, property and picture.
        Assert.Null(bundle.LoadAsset<SceneObject>("Hero")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.StartsWith(
            "hero/Hero.template.json: Hero: SpriteRenderer.Sprite: hero/art/face.png: ",
            Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void UnloadingTheUnusedKeepsExactlyWhatSomethingRefersTo()
    {
        var bundle = AssetBundle.LoadFromFile(engine.AddBundle("hero", Hero))!;
        var copy = LoadEverythingAndKeepACopy(bundle);
        // The textures are the face and the spare; the objects are the template and its copy,
        // since FindAll counts templates too.
        Assert.Equal((2, 2), (Texture.LiveCount, SceneObject.FindAll().Length));

        Resources.UnloadUnused();
        // The copy survives and holds on to the face. The template and the spare have nothing left
        // that refers to them.
        Assert.Equal((1, 1), (Texture.LiveCount, SceneObject.FindAll().Length));
        Assert.Same(bundle.LoadAsset<Sprite>("face"), copy.Sprite);
        Assert.False(copy.Sprite!.Texture.IsDestroyed);

        var template = bundle.LoadAsset<SceneObject>("Hero")!;
        Resources.UnloadUnused();
        // Using the local after the unload keeps the reference to the template alive across it.
        Assert.Contains(template, SceneObject.FindAll());
        Assert.True(template.IsTemplate);
    }

    /// <summary>
    /// Were this inlined, references to the template or the spare might linger in the caller's
    /// frame and keep them from being unloaded.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SpriteRenderer LoadEverythingAndKeepACopy(AssetBundle bundle)
    {
        bundle.LoadAsset<Sprite>("spare");
        return Template.Copy(bundle.LoadAsset<SceneObject>("Hero")).GetComponent<SpriteRenderer>()!;
    }
}
