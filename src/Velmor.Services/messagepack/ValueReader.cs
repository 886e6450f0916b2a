/*
 * Turns MessagePack bytes into a tree of values, walking them once from the front. ReadDocument
 * starts the recursion, in which Read picks a case by the next type and arrays and maps call it
 * again for their items. Depth and the count of unclaimed bytes limit what the data can demand.
 */
using System.Buffers;
using MessagePack;

namespace Velmor.MessagePack;

internal ref struct ValueReader(byte[] bytes)
{
    /// <summary>
    /// Not readonly, since each read must move this reader's own position and not a copy's.
    /// </summary>
    private MessagePackReader reader = new(bytes);

    // Every item has a first byte of its own, so all arrays and maps together hold no more items than there are bytes.
    private long unclaimedBytes = bytes.Length;

    public Value ReadDocument()
    {
        try
        {
            return Read(0);
        }
        catch (Exception error) when (error is EndOfStreamException or OverflowException or ArgumentOutOfRangeException)
        {
            // The last two are how the package takes a length of 2 GB or more.
            throw new InvalidDataException("The MessagePack data is cut short.", error);
        }
    }

    /// <summary>
    /// The nil guard itself consumes the byte. The wire form decides an integer's kind: 05 gives a
    /// signed 5, CC 05 an unsigned 5.
    /// </summary>
    private Value Read(int depth) => reader.NextMessagePackType switch
    {
        MessagePackType.Nil when reader.TryReadNil() => Value.Nil,
        MessagePackType.Boolean => Value.OfBoolean(reader.ReadBoolean()),
        MessagePackType.Integer when reader.NextCode is >= MessagePackCode.UInt8 and <= MessagePackCode.UInt64 =>
            Value.OfUnsigned(reader.ReadUInt64()),
        MessagePackType.Integer => Value.OfSigned(reader.ReadInt64()),
        MessagePackType.Float when reader.NextCode == MessagePackCode.Float32 => Value.OfSingle(reader.ReadSingle()),
        MessagePackType.Float => Value.OfDouble(reader.ReadDouble()),
        MessagePackType.String => Value.OfText(reader.ReadString()!),
        MessagePackType.Binary => Value.OfBinary(reader.ReadBytes()!.Value.ToArray()),
        MessagePackType.Array => ReadArray(Nesting.Deeper(depth)),
        MessagePackType.Map => ReadMap(Nesting.Deeper(depth)),
        _ => throw new InvalidDataException($"The MessagePack type byte {reader.NextCode:X2} is not supported."),
    };

    private ArrayValue ReadArray(int depth)
    {
        var count = reader.ReadArrayHeader();
        // Claimed before the list is sized by it, or nested headers could each reserve room for
        // the same bytes.
        Claim(count);
        var array = new ArrayValue(count);
        while (count-- > 0)
            array.Items.Add(Read(depth));
        return array;
    }

    private MapValue ReadMap(int depth)
    {
        var count = reader.ReadMapHeader();
        // A key and a value per entry, doubled as a long because a large count would overflow an
        // int.
        Claim(2L * count);
        var map = new MapValue(count);
        while (count-- > 0)
        {
            var key = Read(depth);
            // Integers match by value, so a signed 1 and an unsigned 1 are the same key.
            if (!map.Entries.TryAdd(key, Read(depth)))
                throw new InvalidDataException($"A MessagePack map holds the key \"{key}\" twice.");
        }

        return map;
    }

    /// <summary>
    /// Claims are never given back: of 10 bytes, an array of 6 leaves 4, and one of 5 inside it
    /// fails.
    /// </summary>
    private void Claim(long items)
    {
        if (items < 0 || (unclaimedBytes -= items) < 0)
            throw new EndOfStreamException();
    }
}
