using NLayer;

namespace VelmorEngine;

internal sealed class Mp3Decoder : SoundDecoder
{
    private readonly MpegFile reader;

    public Mp3Decoder(byte[] file)
    {
        reader = new MpegFile(new MemoryStream(file));
        Format = new SoundFormat(reader.Length / sizeof(float) / reader.Channels, reader.Channels, reader.SampleRate);
    }

    public override SoundFormat Format { get; }

    public override void Dispose() => reader.Dispose();

    protected override int ReadSamples(float[] samples) => reader.ReadSamples(samples, 0, samples.Length);
}
