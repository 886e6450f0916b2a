using System.Collections;
using Qelt;
using Velmor.Lua;

/// <summary>Plays one spoken line at a time, in the player's voice language.</summary>
public class VoiceManager : SoundPlayer
{
    private const float PauseAfterLine = 0.05f;

    private static VoiceManager? instance;

    private static readonly Dictionary<string, AssetBundle> _binCache = [];
    private static readonly SoundBundles Bundles = new(_binCache, "Se", Log.Info);

    private LuaFunction? luaFunction;

    public static VoiceManager Instance => FirstOrNew(instance);

    public override void SetVol() => audioMgr.Volume = GameConfig.ALL_vol * GameConfig.VOICE_vol;

    /// <summary>Always 0. The function is called when a line next ends, be it this one or an earlier.</summary>
    public float PlayVoice(string fileName, LuaFunction? lf)
    {
        luaFunction?.Dispose();
        luaFunction = lf;
        if (GameConfig.VOICE_KG == 1)
            Attempt(() => MakeVoice(fileName), Log.Info);
        return 0;
    }

    /// <summary>Plays a line even while voices are switched off.</summary>
    public void MakeVoice(string fileName) => PlayFile(LoadVoiceAc(fileName));

    public void PlayFile(SoundClip? ac)
    {
        if (ac == null)
            return;

        StopRoutine(nameof(AudioPlayFinished));
        Play(ac, isLooping: false);
        StartRoutine(AudioPlayFinished(ac.Length), nameof(AudioPlayFinished));
    }

    /// <summary>Cuts the line off, with no callback.</summary>
    public void Stop()
    {
        audioMgr.Stop();
        StopRoutine(nameof(AudioPlayFinished));
    }

    public bool IsPlayingVoice() => audioMgr.IsPlaying;

    /// <inheritdoc cref="SeManager.LoadMobileSe"/>
    public SoundClip? LoadMobileSe(string bname, string abname) => Bundles.Load(bname, abname);

    /// <inheritdoc cref="SeManager.LoadWindowsSe"/>
    public SoundClip? LoadWindowsSe(string path) => null;

    internal SoundClip? TryLocalAcFromLocal(string fileName) => Resources.Load<SoundClip>($"Voice/{fileName}");

    protected override void OnCreate() => Claim(ref instance);

    protected override void OnDestroy() => luaFunction?.Dispose();

    private SoundClip? LoadVoiceAc(string fileName)
    {
        var name = LocalInfoMgr.Info?.VoiceLanguage == LocalInfoMgr.JapaneseVoices ? $"jp_{fileName}" : fileName;
        return LoadMobileSe(BundleName("voice", name), name);
    }

    private IEnumerator AudioPlayFinished(float length)
    {
        yield return Wait.Seconds(length + PauseAfterLine);
        if (luaFunction.IsSet())
            luaFunction.Call();
    }
}
