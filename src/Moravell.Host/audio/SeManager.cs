using System.Collections;
using VelmorEngine.Events;

/// <summary>Plays the sound effects. One-shots overlap; skill sounds and plain loops replace each other.</summary>
public partial class SeManager : SoundPlayer
{
    private static SeManager? instance;

    private static readonly Dictionary<string, AssetBundle> _binCache = [];
    private static readonly SoundBundles Bundles = new(_binCache, "Se", Log.Error);

    public static SeManager Instance => FirstOrNew(instance);

    private static bool IsOn => GameConfig.SE_KG == 1;

    private static float Volume => GameConfig.ALL_vol * GameConfig.SE_vol;

    public override void SetVol() => audioMgr.Volume = Volume;

    /// <summary>Plays an effect once, over whatever else is playing.</summary>
    public void PlaySe(string fileName)
    {
        if (IsOn)
            Attempt(() => PlaySe2(fileName), report: null);
    }

    /// <summary>As <see cref="PlaySe"/>, even while effects are switched off.</summary>
    public void PlaySe2(string fileName) => SoundSource.PlayAt(ac = LoadEffect(fileName), Vector3.Zero, Volume);

    public void PlaySkillSe(string fileName) => AttemptIfOn(() =>
    {
        LoadSkillAc(fileName);
        if (ac != null)
            Play(ac, isLooping: false);
    });

    public void LoadSkillAc(string fileName) => ac = LoadMobileSe(BundleName("skill", fileName), fileName);

    /// <summary>The pitch stays for every later skill sound and plain loop.</summary>
    public void SetSkillSePitch(float pth)
    {
        if (IsOn)
            audioMgr.Pitch = pth;
    }

    public void StopSkillSe() => audioMgr.Stop();

    public void PlayLoopSe(string fileName) => AttemptIfOn(() => PlayLoopSe2(fileName));

    /// <summary>As <see cref="PlayLoopSe"/>, even while effects are switched off.</summary>
    public void PlayLoopSe2(string fileName)
    {
        ac = LoadEffect(fileName);
        if (ac != null)
            Play(ac, isLooping: true);
    }

    /// <summary>Ends the plain loop or the skill sound, whatever its name.</summary>
    public void StopLoopSe(string? filename)
    {
        audioMgr.Stop();
        (audioMgr.Clip, audioMgr.IsLooping) = (null, false);
    }

    /// <summary>Calls back at once with the effect's clip, or with null.</summary>
    public void LoadFile(string fileName, VelmorAction<SoundClip?> finish) => finish(LoadEffect(fileName));

    /// <param name="bname">The bundle's whole file name.</param>
    /// <param name="abname">The sound's name in the bundle.</param>
    public SoundClip? LoadMobileSe(string bname, string abname) => Bundles.Load(bname, abname);

    /// <summary>Always null: sounds come from bundles on every platform.</summary>
    public SoundClip? LoadWindowsSe(string path) => null;

    internal SoundClip? TryLocalAcFromLocal(string fileName) => Resources.Load<SoundClip>($"Se/{fileName}");

    /// <summary>Reads an effect into <see cref="SoundPlayer.ac"/> from a loose file.</summary>
    internal IEnumerator MakeSe(string fileName)
    {
        var request = AudioFile.GetWWW($"{GameConfig.FilePath}/sound/Se/{fileName}.mp3");
        yield return request;
        if (request.Error is { } error)
            Log.Info($"Couldn't Load se file:{error}");
        else
            ac = AudioFile.GetAduioClip(request);
    }

    protected override void OnCreate()
    {
        Claim(ref instance);
        go_loopSeItem = Transform.Require<SoundSource>("LoopSeItem").SceneObject;
        go_loopSeItem.SetActive(false);
    }

    private static void AttemptIfOn(Action play)
    {
        if (IsOn)
            Attempt(play, Log.Error);
    }

    private SoundClip? LoadEffect(string fileName) => LoadMobileSe(BundleName("se", fileName), fileName);
}
