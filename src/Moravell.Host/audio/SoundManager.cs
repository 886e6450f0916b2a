namespace Moravell;

/// <summary>The framework's plain background sound and effects. It shares no setting with the game's players.</summary>
public class SoundManager : Manager
{
    // Found on first use, because a script may call before this component's first frame.
    private SoundSource audio => field != null ? field : field = GetComponent<SoundSource>()
        ?? throw new InvalidOperationException($"A background sound needs a SoundSource on \"{Name}\".");

    private readonly Dictionary<string, SoundClip> sounds = [];

    /// <summary>The clip at that path among the resources, or null.</summary>
    public SoundClip? LoadAudioClip(string path)
    {
        if (Get(path) == null)
            Add(path, Resources.Load<SoundClip>(path));
        return Get(path);
    }

    public bool CanPlayBackSound() => IsOn("BackSound");

    public bool CanPlaySoundEffect() => IsOn("SoundEffect");

    /// <summary>Loops a resource unless it is the one that is set. With false, ends whatever is set.</summary>
    public void PlayBacksound(string name, bool canPlay) =>
        SwitchBacksound(name, loop: true, canPlay, () => LoadAudioClip(name));

    /// <summary>As <see cref="PlayBacksound"/>, with a clip from a bundle.</summary>
    public void PlayBacksoundAB(string abname, string assetName, bool loop, bool canPlay) =>
        SwitchBacksound(assetName, loop, canPlay, () => ResManager.LoadAudioClip(abname, assetName));

    public void Play(SoundClip? clip, Vector3 position)
    {
        if (CanPlaySoundEffect())
            SoundSource.PlayAt(clip, position);
    }

    private static bool IsOn(string key) => Preferences.GetInt(AppConst.AppPrefix + key, 1) == 1;

    private void Add(string key, SoundClip? value)
    {
        if (Get(key) == null && value != null)
            sounds[key] = value;
    }

    private SoundClip? Get(string key) => sounds.TryGetValue(key, out var clip) && clip != null ? clip : null;

    private void SwitchBacksound(string path, bool loop, bool canPlay, Func<SoundClip?> load)
    {
        if (!canPlay)
        {
            audio.Stop();
            audio.Clip = null;
            Util.ClearMemory();
        }
        else if (!IsSet(path))
        {
            (audio.IsLooping, audio.Clip) = (loop, load());
            audio.Play();
        }
    }

    private bool IsSet(string path) => audio.Clip != null
        && audio.Clip.Name.Equals(Path.GetFileNameWithoutExtension(path), StringComparison.OrdinalIgnoreCase);
}
