/*
 * Finds a WAV file's format and data chunks, then converts samples from the data as they are asked
 * for. The constructor settles encoding and sampleSize, on which ToSample relies, and data shrinks
 * with each read so that it begins at the next unread sample.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace VelmorEngine;

/// <summary>Reads whole-number samples of 8 to 32 bits, and floating-point ones of 32.</summary>
internal sealed class WavDecoder : SoundDecoder
{
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    private readonly int encoding;
    private readonly int sampleSize;
    private ReadOnlyMemory<byte> data;

    public WavDecoder(byte[] file)
    {
        var header = FindChunk(file, "fmt "u8).Span;
        var channels = ReadUInt16LittleEndian(header[2..]);
        encoding = ReadUInt16LittleEndian(header);
        // The extensible form keeps the real encoding further on, at the start of its sub-format.
        if (encoding == Extensible)
            encoding = ReadUInt16LittleEndian(header[24..]);
        sampleSize = ReadUInt16LittleEndian(header[14..]) / 8;
        if ((encoding, sampleSize) is not ((Integers, >= 1 and <= 4) or (Floats, 4)))
            throw new InvalidDataException("The WAV file does not hold plain samples of 8 to 32 bits.");

        data = FindChunk(file, "data"u8);
        // Whole division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        Format = new SoundFormat(data.Length / sampleSize / channels, channels, ReadInt32LittleEndian(header[4..]));
    }

    public override SoundFormat Format { get; }

    protected override int ReadSamples(float[] samples)
    {
        var bytes = data.Span;
        for (var index = 0; index < samples.Length; index++)
            samples[index] = ToSample(bytes[(index * sampleSize)..]);
        data = data[(samples.Length * sampleSize)..];
        return samples.Length;
    }

    private static ReadOnlyMemory<byte> FindChunk(byte[] file, ReadOnlySpan<byte> name)
    {
        // Chunks follow the 12-byte RIFF header, each led by a 4-byte name and a 4-byte size.
        for (var start = 12; start + 8 <= file.Length;)
        {
            var size = ReadUInt32LittleEndian(file.AsSpan(start + 4));
            if (size > file.Length - start - 8)
                break;
            if (file.AsSpan(start).StartsWith(name))
                return file.AsMemory(start + 8, (int)size);
            // An odd chunk is followed by a padding byte: a size of 5 moves on by 14.
            start += (int)(8 + size + size % 2);
        }

        throw CutShort();
    }

    /// <summary>
    /// Integers are divided by half their range. Eight-bit samples are unsigned around 128. In 24
    /// bits the upper two bytes carry the sign: 00 00 40 gives 4,194,304, which becomes 0.5.
    /// </summary>
    private float ToSample(ReadOnlySpan<byte> bytes) => sampleSize switch
    {
        1 => (bytes[0] - 128) / 128f,
        2 => ReadInt16LittleEndian(bytes) / 32_768f,
        3 => (ReadInt16LittleEndian(bytes[1..]) << 8 | bytes[0]) / 8_388_608f,
        _ => encoding == Floats ? ReadSingleLittleEndian(bytes) : ReadInt32LittleEndian(bytes) / 2_147_483_648f,
    };
}
