/*
 * Turns a tree of values into MessagePack bytes. Encode writes into a buffer that its thread keeps
 * between calls, and returns a copy. Write picks the form by kind, and arrays and maps call it
 * again for their contents, one level deeper each time, so a cycle ends in an exception.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using MessagePack;

namespace Velmor.MessagePack;

internal static class ValueWriter
{
    private const int LargestKeptBuffer = 1024 * 1024;

    /// <summary>
    /// One for each thread, so encoding needs no lock.
    /// </summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? idleBuffer;

    public static byte[] Encode(Value value)
    {
        var buffer = idleBuffer ?? new ArrayBufferWriter<byte>();
        // Drops what the last call wrote, also if it failed half way.
        buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, value, 0);
        // The writer holds bytes back until flushed, so the span below would miss them.
        writer.Flush();
        // One huge message must not pin its memory to the thread.
        idleBuffer = buffer.Capacity <= LargestKeptBuffer ? buffer : null;
        return buffer.WrittenSpan.ToArray();
    }

    private static void Write(ref MessagePackWriter writer, Value value, int depth)
    {
        switch (value.Kind)
        {
            case ValueKind.Nil: writer.WriteNil(); break;
            case ValueKind.Boolean: writer.Write(value.Bits != 0); break;
            case ValueKind.Signed: WriteSigned(ref writer, value.Bits); break;
            // Takes the full nine bytes even for a 5, so it reads back as unsigned.
            case ValueKind.Unsigned: writer.WriteUInt64((ulong)value.Bits); break;
            case ValueKind.Single: writer.Write(BitConverter.Int32BitsToSingle((int)value.Bits)); break;
            case ValueKind.Double: writer.Write(BitConverter.Int64BitsToDouble(value.Bits)); break;
            case ValueKind.Text: writer.Write((string?)value.Content); break;
            case ValueKind.Binary: writer.Write((byte[]?)value.Content); break;
            case ValueKind.Array: WriteArray(ref writer, (ArrayValue)value, Nesting.Deeper(depth)); break;
            case ValueKind.Map: WriteMap(ref writer, (MapValue)value, Nesting.Deeper(depth)); break;
        }
    }

    // Peers know these exact bytes: the lowest number of each negative form is written in the next longer one.
    private static void WriteSigned(ref MessagePackWriter writer, long number)
    {
        // The order matters: wider forms are tested first, so each cast fits. For example, -128
        // passes the first two cases and is written as an Int16, -32 as an Int8, and -31 falls to
        // the shortest form.
        switch (number)
        {
            case > uint.MaxValue or <= int.MinValue: writer.WriteInt64(number); break;
            case <= short.MinValue: writer.WriteInt32((int)number); break;
            case <= sbyte.MinValue: writer.WriteInt16((short)number); break;
            case <= MessagePackRange.MinFixNegativeInt: writer.WriteInt8((sbyte)number); break;
            default: writer.Write(number); break;
        }
    }

    private static void WriteArray(ref MessagePackWriter writer, ArrayValue array, int depth)
    {
        writer.WriteArrayHeader(array.Count);
        // The span looks into the list's own storage, so the list must not grow or shrink during
        // the loop.
        foreach (var item in CollectionsMarshal.AsSpan(array.Items))
            Write(ref writer, item, depth);
    }

    private static void WriteMap(ref MessagePackWriter writer, MapValue map, int depth)
    {
        writer.WriteMapHeader(map.Count);
        // Entries go out in the order their keys were added, which equality of maps also depends
        // on.
        foreach (var (key, value) in map.Entries)
        {
            Write(ref writer, key, depth);
            Write(ref writer, value, depth);
        }
    }
}
