namespace VelmorEngine;

/// <summary>The length, the channels and the rate of a sound, known to be playable.</summary>
internal sealed record SoundFormat
{
    /// <exception cref="ArgumentException">No sound can have these values.</exception>
    public SoundFormat(long frameCount, int channels, int sampleRate)
    {
        if (frameCount is < 1 or > int.MaxValue || channels is < 1 or > 2 || sampleRate is < 8000 or > 192_000)
        {
            throw new ArgumentException(
                "A sound needs at least one frame, one or two channels and a rate of 8000 to 192000, "
                + $"not {frameCount}, {channels} and {sampleRate}.");
        }

        (FrameCount, Channels, SampleRate) = ((int)frameCount, channels, sampleRate);
    }

    public int FrameCount { get; }

    public int Channels { get; }

    public int SampleRate { get; }
}
