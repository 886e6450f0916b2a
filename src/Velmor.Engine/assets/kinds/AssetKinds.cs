/*
 * Maps a path's ending to the kinds of asset its file can give, and ranks those kinds. All joins
 * the engine's own list with the classes derived from AssetKind that ContentClasses finds, the
 * engine's first. Of searches that list and RankOf returns a kind's place in it, so moving an
 * entry changes which kind is preferred.
 */
using VelmorEngine.Video;

namespace VelmorEngine;

/// <summary>Every kind of asset. Where one name fits several, the first here that suits the type wins.</summary>
internal static class AssetKinds
{
    /// <summary>
    /// Endings may be shared: a ".png" gives both a Sprite and a Texture2D, with the sprite ranked
    /// first.
    /// </summary>
    private static readonly AssetKind[] Own =
    [
        new(typeof(SceneObject), TreeReader.ReadTemplate, ".template.json"),
        new(typeof(SceneFile), file => new SceneFile(file), ".scene.json"),
        new(typeof(Sprite), PictureReader.ReadSprite, PictureReader.Endings),
        new(typeof(Texture2D), PictureReader.ReadTexture, PictureReader.Endings),
        new(typeof(Material), MaterialReader.Read, ".material.json"),
        new(typeof(Shader), file => new Shader(file.ReadText()), ".shader"),
        new(typeof(Font), file => Font.FromBytes(file.ReadBytes()), ".ttf", ".otf"),
        new(typeof(SoundClip), file => SoundClip.Decode(file.ReadBytes()), ".wav", ".ogg", ".mp3"),
        new(typeof(AnimationClip), AnimationClip.Read, AnimationClip.Ending),
        new(typeof(AnimationStates), AnimationStates.Read, AnimationStates.Ending),
        new(typeof(VideoClip), file => new VideoClip(file.ReadBytes()), ".mp4"),
        new(typeof(AssetBundleManifest), AssetBundleManifest.Read, AssetBundleManifest.Ending),
    ];

    private static readonly AssetKind[] Settings = [new(typeof(ImportSettings), file => new ImportSettings(file))];
    private static readonly AssetKind[] Others = [new(typeof(TextAsset), file => new TextAsset(file.ReadBytes()))];

    private static AssetKind[]? all;

    /// <summary>
    /// Built on first use, because ContentClasses needs Engine.Current, and then kept. Each derived
    /// class must have a public constructor without parameters.
    /// </summary>
    private static AssetKind[] All => all ??=
        [.. Own, .. ContentClasses.DerivedFrom<AssetKind>().Select(type => (AssetKind)Activator.CreateInstance(type)!)];

    /// <summary>A file's ending, and the kinds of asset that it gives.</summary>
    public static (string Ending, AssetKind[] Kinds) Of(string path)
    {
        foreach (var kind in All)
        {
            // The path is matched without regard to case, but the kinds are then gathered by the
            // listed spelling: "Hero.PNG" gives ".png" and the kinds that list exactly that.
            if (Array.Find(kind.Endings, end => path.EndsWith(end, StringComparison.OrdinalIgnoreCase)) is { } ending)
                return (ending, Array.FindAll(All, other => other.Endings.Contains(ending)));
        }

        return (Path.GetExtension(path), Path.GetFileName(path) == AssetFile.SettingsName ? Settings : Others);
    }

    /// <summary>
    /// Kinds outside the list, such as those of Settings and Others, rank behind all that are in
    /// it.
    /// </summary>
    public static int RankOf(AssetKind kind) => Array.IndexOf(All, kind) is >= 0 and var rank ? rank : All.Length;
}
