using System.Buffers.Binary;
using System.Runtime.InteropServices;
using static Google.Protobuf.WireFormat;

namespace Velmor.Lua;

/// <summary>Collects protocol-buffer bytes.</summary>
internal sealed class WireWriter
{
    private const int LongestNumber = 10;

    private readonly List<byte> bytes = [];

    public ReadOnlySpan<byte> Bytes => CollectionsMarshal.AsSpan(bytes);

    public int Length => bytes.Count;

    public void WriteTag(int number, WireType type) => WriteBits(WireType.Varint, MakeTag(number, type));

    /// <summary>Writes a value of any wire type that has no length before it.</summary>
    public void WriteBits(WireType type, ulong bits) =>
        bytes.AddRange(Encode(type, bits, stackalloc byte[LongestNumber]));

    public void Write(ReadOnlySpan<byte> content) => bytes.AddRange(content);

    /// <summary>Puts its length in front of all that was written from <paramref name="start"/> on.</summary>
    public void Delimit(int start) =>
        bytes.InsertRange(start, Encode(WireType.Varint, (ulong)(Length - start), stackalloc byte[LongestNumber]));

    private static ReadOnlySpan<byte> Encode(WireType type, ulong bits, Span<byte> room)
    {
        if (type != WireType.Varint)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(room, bits);
            return room[..(type == WireType.Fixed32 ? sizeof(uint) : sizeof(ulong))];
        }

        var length = 0;
        for (; bits >= 0x80; bits >>= 7)
            room[length++] = (byte)(bits | 0x80);
        room[length++] = (byte)bits;
        return room[..length];
    }
}
