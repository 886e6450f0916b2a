namespace VelmorEngine;

/// <summary>A sound that sources can play. Destroying it ends it wherever it is playing.</summary>
public sealed class SoundClip : EngineObject
{
    // A longer clip, such as music, stays encoded and is decoded while it plays.
    private const float LongestDecodedAtOnce = 4;

    private Func<Voice>? newVoice;

    private SoundClip(SoundFormat format) => Format = format;

    /// <summary>Fills the array with the next samples, between -1 and 1, the channels taking turns.</summary>
    public delegate void SampleReader(float[] samples);

    /// <summary>Says from which frame the reader is to go on. A frame is one sample of each channel.</summary>
    public delegate void PositionSetter(int frame);

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public int FrameCount => Format.FrameCount;

    public int Channels => Format.Channels;

    public int SampleRate => Format.SampleRate;

    internal SoundFormat Format { get; }

    /// <summary>Makes a clip of a WAV, Ogg Vorbis or MP3 file. Any thread may call this.</summary>
    /// <exception cref="InvalidDataException">The file is damaged, or of another kind.</exception>
    public static SoundClip Decode(byte[] file)
    {
        try
        {
            using var decoder = SoundDecoder.Open(file);
            var clip = new SoundClip(decoder.Format);
            clip.newVoice = clip.Length > LongestDecodedAtOnce
                ? () => Streamer.StartInBackground(clip, () => SoundDecoder.Open(file))
                : VoicesOf(clip, decoder.ReadAll());
            return clip;
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoders answer a damaged file with whatever exception they run into.
            throw new InvalidDataException($"The sound is damaged: {error.Message}", error);
        }
    }

    /// <summary>Makes a clip whose samples are asked for on the main thread, up to a second ahead.</summary>
    public static SoundClip FromReader(
        string name, int frameCount, int channels, int sampleRate, SampleReader read, PositionSetter? seek = null)
    {
        ArgumentNullException.ThrowIfNull(read);
        var clip = new SoundClip(new SoundFormat(frameCount, channels, sampleRate)) { Name = name };
        clip.newVoice = () => Streamer.StartOnMainThread(clip, () => new CallbackDecoder(clip.Format, read, seek));
        return clip;
    }

    internal Voice NewVoice() => newVoice!();

    protected override void Release() => newVoice = null;

    private static Func<Voice> VoicesOf(SoundClip clip, Vector2[] frames) =>
        () => new Voice(new MemoryFeed(frames), clip.SampleRate, clip);
}
