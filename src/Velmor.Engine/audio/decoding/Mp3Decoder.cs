using NLayer;

namespace VelmorEngine;

/// <summary>Leaves out the silence that encoding adds at both ends, which would be a gap in a loop.</summary>
internal sealed class Mp3Decoder : SoundDecoder
{
    // The format's filters hold the sound back by so many frames more.
    private const int FilterDelay = 529;

    private readonly MpegFile reader;

    public Mp3Decoder(byte[] file)
    {
        var summary = Mp3Summary.Read(file);
        reader = new MpegFile(new MemoryStream(file));

        var skipped = summary == default ? 0 : summary.Delay + FilterDelay;
        var dropped = Math.Max(summary.Delay + summary.Padding, skipped);
        var frameCount = reader.Length / sizeof(float) / reader.Channels - dropped;
        Format = new SoundFormat(frameCount, reader.Channels, reader.SampleRate);
        ReadSamples(new float[skipped * reader.Channels]);
    }

    public override SoundFormat Format { get; }

    public override void Dispose() => reader.Dispose();

    protected override int ReadSamples(float[] samples) => reader.ReadSamples(samples, 0, samples.Length);
}
