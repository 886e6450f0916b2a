namespace VelmorEngine;

/// <summary>Reads a sound once, from start to end, as frames of a left and a right sample.</summary>
internal abstract class SoundDecoder : IDisposable
{
    private float[] samples = [];
    private int position;

    public abstract SoundFormat Format { get; }

    public int FramesLeft => Format.FrameCount - position;

    /// <summary>Chooses by the file's first bytes, whatever its name says.</summary>
    public static SoundDecoder Open(byte[] file) =>
        file.StartsWith("RIFF"u8) ? new WavDecoder(file)
        : file.StartsWith(OggPages.Mark) ? new OggDecoder(file)
        : file.StartsWith("ID3"u8) || file is [0xFF, >= 0xE0, ..] ? new Mp3Decoder(file)
        : throw new InvalidDataException("The sound is not a WAV, Ogg Vorbis or MP3 file.");

    /// <summary>Fills the span, or as much of it as there is sound left for. Returns the number of frames.</summary>
    public int Read(Span<Vector2> frames)
    {
        var (count, channels) = (Math.Min(frames.Length, FramesLeft), Format.Channels);
        if (samples.Length != count * channels)
            samples = new float[count * channels];
        if (ReadSamples(samples) < samples.Length)
            throw CutShort();

        for (var index = 0; index < count; index++)
            frames[index] = new Vector2(Tame(samples[index * channels]), Tame(samples[(index + 1) * channels - 1]));
        position += count;
        return count;
    }

    public Vector2[] ReadAll()
    {
        var frames = new Vector2[FramesLeft];
        Read(frames);
        return frames;
    }

    public virtual void Dispose()
    {
    }

    internal static InvalidDataException CutShort() => new("The sound is cut short.");

    /// <summary>Reads the next samples, the channels taking turns, and returns how many there were.</summary>
    protected abstract int ReadSamples(float[] samples);

    // One sample that is not a number would wipe out everything that is mixed with it.
    private static float Tame(float sample) => float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
}
