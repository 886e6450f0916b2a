namespace VelmorEngine;

/// <summary>Plays sound while it is running. It is heard the same wherever its object is.</summary>
public sealed class SoundSource : Behaviour
{
    private const float HighestPitch = 4;

    private readonly List<(Voice Voice, float Volume)> oneShots = [];
    private Voice? main;

    /// <summary>What the next <see cref="Play()"/> starts. Setting it does not disturb what is playing.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? field : Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The speed, from 0 to 4. At 2 a clip takes half the time and is an octave higher.</summary>
    public float Pitch
    {
        get;
        set => Change(ref field, float.IsNaN(value) ? field : Math.Clamp(value, 0, HighestPitch));
    } = 1;

    public bool IsLooping
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>While true, the source keeps its place in silence. Playing or stopping ends the pause.</summary>
    [NotSaved]
    public bool IsPaused
    {
        get;
        set => Change(ref field, value);
    }

    public bool PlaysWhenEnabled { get; set; }

    public bool IsPlaying =>
        !IsPaused && (main is { IsOver: false } || oneShots.Exists(static shot => !shot.Voice.IsOver));

    /// <summary>Plays the clip once on an object of its own, which outlives scenes and ends with the clip.</summary>
    public static void PlayAt(SoundClip? clip, Vector3 position, float volume = 1)
    {
        if (clip == null)
            return;

        var carrier = new SceneObject($"Sound {clip.Name}");
        carrier.KeepAcrossScenes();
        carrier.Transform.Position = position;
        var source = carrier.AddComponent<SoundSource>();
        (source.Clip, source.Volume) = (clip, volume);
        source.Play();
        carrier.AddComponent<TransientSound>();
    }

    /// <summary>Plays the clip from its start, in place of the one before. With no clip there is silence.</summary>
    public void Play() => ReplaceMain(IsRunning && Clip != null ? Clip.NewVoice() : null);

    /// <summary>Plays what is written to the stream, in place of the clip, until the stream is finished.</summary>
    public void PlayStream(SoundStream stream) => ReplaceMain(IsRunning ? new Voice(stream, stream.SampleRate) : null);

    /// <summary>Plays a clip once, over whatever else the source plays, at a share of the source's volume.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (!IsRunning || clip == null || !(volume > 0))
            return;

        var voice = clip.NewVoice();
        oneShots.RemoveAll(static shot => shot.Voice.IsOver);
        oneShots.Add((voice, Math.Min(volume, 1)));
        Start(voice);
    }

    public void Stop()
    {
        oneShots.ForEach(static shot => shot.Voice.Stop());
        oneShots.Clear();
        ReplaceMain(null);
    }

    // The first source opens the device, so that the first sound does not have to wait for it.
    protected override void OnCreate() => _ = Mixer.Current;

    protected override void OnEnable()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void ReplaceMain(Voice? voice)
    {
        main?.Stop();
        main = voice;
        IsPaused = false;
        if (voice is not null)
            Start(voice);
    }

    private void Start(Voice voice)
    {
        SteerVoices();
        Mixer.Current.Add(voice);
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        SteerVoices();
    }

    private void SteerVoices()
    {
        var pitch = IsPaused ? 0 : Pitch;
        main?.Steer(Volume, pitch, IsLooping);
        foreach (var (voice, share) in oneShots)
            voice.Steer(Volume * share, pitch, isLooping: false);
    }
}
