using System.Buffers.Binary;
using static Google.Protobuf.WireFormat;

namespace Velmor.Lua;

/// <summary>Reads protocol-buffer bytes that may be hostile. No length in them can make it allocate.</summary>
internal ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> rest = bytes;

    public readonly bool IsAtEnd => rest.IsEmpty;

    public (int Number, WireType Type) ReadTag() => ReadVarint() is >= 8 and <= uint.MaxValue and var tag
        ? (GetTagFieldNumber((uint)tag), GetTagWireType((uint)tag))
        : throw new LuaException("invalid field number");

    /// <summary>The bits of a value of any wire type that has no length before it.</summary>
    public ulong ReadBits(WireType type) => type switch
    {
        WireType.Varint => ReadVarint(),
        WireType.Fixed32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(sizeof(uint))),
        WireType.Fixed64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(sizeof(ulong))),
        _ => throw new LuaException($"unexpected wire type {(int)type}"),
    };

    public ReadOnlySpan<byte> ReadDelimited() => Take(ReadVarint());

    public void Skip(WireType type)
    {
        var openGroups = 0;
        while (true)
        {
            if (type == WireType.StartGroup)
                openGroups++;
            else if (type == WireType.EndGroup && openGroups > 0)
                openGroups--;
            else if (type == WireType.LengthDelimited)
                ReadDelimited();
            else
                ReadBits(type);

            if (openGroups == 0)
                return;
            type = ReadTag().Type;
        }
    }

    private ulong ReadVarint()
    {
        var value = 0UL;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var next = Take(1)[0];
            value |= (next & 0x7FUL) << shift;
            if (next < 0x80)
                return value;
        }

        throw new LuaException("a number is longer than ten bytes");
    }

    private ReadOnlySpan<byte> Take(ulong count)
    {
        if (count > (ulong)rest.Length)
            throw new LuaException("the message is cut short");

        var taken = rest[..(int)count];
        rest = rest[(int)count..];
        return taken;
    }
}
