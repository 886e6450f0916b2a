/*
 * Walks a file page by page and compares each stored checksum with a computed one, until a page is
 * flagged as the last. FirstPage measures a page, and Start throws when a slice would pass the
 * file's end.
 */
using System.Buffers.Binary;

namespace VelmorEngine;

/// <summary>Finds damage in an Ogg file beforehand. The decoder would pass over it and play what is left.</summary>
internal static class OggPages
{
    private const int FlagsAt = 5;
    private const int ChecksumAt = 22;
    private const int HeaderSize = 27;
    private const int LastPageFlag = 4;

    /// <summary>
    /// What each leading byte adds to the sum, worked out once so that Checksum can go byte by
    /// byte.
    /// </summary>
    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(RemainderOf)];

    public static ReadOnlySpan<byte> Mark => "OggS"u8;

    /// <exception cref="InvalidDataException">A page is damaged, or the last is missing.</exception>
    public static void Check(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> page;
        do
        {
            page = FirstPage(file);
            if (Checksum(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[ChecksumAt..]))
                throw new InvalidDataException("The sound is damaged: a page's checksum is wrong.");
            // Without a last page the bytes run out, and Start throws on the next pass.
            file = file[page.Length..];
        }
        while ((page[FlagsAt] & LastPageFlag) == 0);
    }

    private static ReadOnlySpan<byte> FirstPage(ReadOnlySpan<byte> file)
    {
        // The header's last byte counts the segment sizes after it. Two segments of 255 and 10
        // make 27 + 2 + 265 = 294 bytes.
        var size = HeaderSize + Start(file, HeaderSize)[^1];
        foreach (var segmentSize in Start(file, size)[HeaderSize..])
            size += segmentSize;
        return Start(file, size);
    }

    private static ReadOnlySpan<byte> Start(ReadOnlySpan<byte> file, int size) =>
        size <= file.Length ? file[..size] : throw SoundDecoder.CutShort();

    private static uint Checksum(ReadOnlySpan<byte> page)
    {
        var sum = 0u;
        // The checksum's own four bytes count as zero.
        for (var index = 0; index < page.Length; index++)
            sum = sum << 8 ^ Remainders[sum >> 24 ^ (index is >= ChecksumAt and < ChecksumAt + 4 ? 0u : page[index])];
        return sum;
    }

    private static uint RemainderOf(int value)
    {
        var remainder = (uint)value << 24;
        for (var bit = 0; bit < 8; bit++)
            remainder = remainder << 1 ^ (remainder >> 31) * 0x04C11DB7;
        return remainder;
    }
}
