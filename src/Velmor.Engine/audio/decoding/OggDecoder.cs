/*
 * Decodes Ogg Vorbis through NVorbis, after OggPages has checked the bytes.
 */
using NVorbis;

namespace VelmorEngine;

internal sealed class OggDecoder : SoundDecoder
{
    private readonly VorbisReader reader;

    public OggDecoder(byte[] file)
    {
        // Must come before the reader, which would skip a damaged page without an error.
        OggPages.Check(file);
        reader = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
        Format = new SoundFormat(reader.TotalSamples, reader.Channels, reader.SampleRate);
    }

    public override SoundFormat Format { get; }

    public override void Dispose() => reader.Dispose();

    protected override int ReadSamples(float[] samples) => reader.ReadSamples(samples, 0, samples.Length);
}
