/*
 * Fills each block of samples by calling the game's delegate, which is first told to begin at
 * frame 0.
 */
namespace VelmorEngine;

/// <summary>Takes its samples from the game.</summary>
internal sealed class CallbackDecoder : SoundDecoder
{
    private readonly SoundClip.SampleReader read;

    public CallbackDecoder(SoundFormat format, SoundClip.SampleReader read, SoundClip.PositionSetter? seek)
    {
        (Format, this.read) = (format, read);
        seek?.Invoke(0);
    }

    public override SoundFormat Format { get; }

    protected override int ReadSamples(float[] samples)
    {
        // The array is reused between reads, so samples left unset must become silence.
        Array.Clear(samples);
        read(samples);
        return samples.Length;
    }
}
