using System.Collections;
using Velmor.Tweening;

/// <summary>Plays the music, one track at a time. The old track fades out, and then the new one fades in.</summary>
public class AudioManager : SoundPlayer
{
    private static AudioManager? instance;

    private Routine? bgm;

    /// <summary>The volume that a track fades in to.</summary>
    [NotSaved]
    public float bgmVolumeTarget;

    /// <summary>The seconds of each of a change's two fades.</summary>
    public float CrossDuration = 1.5f;

    private static readonly Dictionary<string, AssetBundle> _binCache = [];
    private static readonly SoundBundles Bundles = new(_binCache, "Bgm", Log.Error);

    private string requestedName = "";
    private Tween? fadeIn;

    public static AudioManager Instance => FirstOrNew(instance);

    /// <summary>The track that the last change arrived at, even if it has no clip; empty after a stop.</summary>
    internal string curMusicName { get; private set; } = "";

    private float FinalVolume => GameConfig.BGM_KG == 1 ? bgmVolumeTarget : 0;

    public override void SetVol()
    {
        // It would carry on to the old volume.
        fadeIn?.Kill();
        audioMgr.Volume = bgmVolumeTarget = GameConfig.ALL_vol * GameConfig.BGM_vol;
    }

    /// <summary>Changes to the track, unless it is the one that was asked for last.</summary>
    public void PlayBGM(string? fileName)
    {
        // The change runs in a routine, where a missing source would only fail on a later frame.
        if (audioMgr == null)
            throw new InvalidOperationException($"The music player on \"{SceneObject.Name}\" has no sound source.");

        if (GameConfig.BGM_KG == 0 || string.IsNullOrEmpty(fileName) || fileName == requestedName)
            return;

        Request(fileName);
        LoadBgmAc(fileName);
        bgm = StartRoutine(ChangeTo(fileName));
    }

    /// <summary>Fades the music out over so many seconds.</summary>
    public void Stop(float time = 0)
    {
        Request("");
        var fadeOut = Fade(audioMgr, 0, time).WhenCompleted(() =>
        {
            audioMgr.Stop();
            curMusicName = "";
        });

        // At once, or a change that follows in this frame would cancel the stop.
        if (time <= 0)
            fadeOut.Complete();
    }

    public void LoadBgmAc(string fileName) => ac = LoadMobileBgm(BundleName("bgm", fileName), fileName);

    /// <inheritdoc cref="SeManager.LoadMobileSe"/>
    public SoundClip? LoadMobileBgm(string bname, string abname) => Bundles.Load(bname, abname);

    /// <inheritdoc cref="SeManager.LoadWindowsSe"/>
    public SoundClip? LoadWindowsBgm(string path) => null;

    protected override void OnCreate() => Claim(ref instance);

    private void Request(string name)
    {
        bgm?.Stop();
        requestedName = name;
    }

    private IEnumerator ChangeTo(string name)
    {
        Fade(audioMgr, 0, CrossDuration);
        yield return Wait.Seconds(CrossDuration);

        curMusicName = name;
        if (ac == null)
            yield break;

        (audioMgr.Volume, audioMgr.Clip) = (0, ac);
        audioMgr.Play();
        var fade = fadeIn = Fade(audioMgr, FinalVolume, CrossDuration);

        // A script that kills every tween as it leaves a scene must not leave the music half faded in.
        yield return Wait.Until(() => !fade.IsAlive);
        if (!fade.IsComplete)
            audioMgr.Volume = FinalVolume;
    }
}
