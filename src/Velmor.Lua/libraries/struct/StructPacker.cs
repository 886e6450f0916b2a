using System.Buffers;

namespace Velmor.Lua;

internal static class StructPacker
{
    /// <summary><c>pack(format, ...)</c> gives the record as a string.</summary>
    public static int Pack(LuaStack lua)
    {
        var record = new ArrayBufferWriter<byte>();
        var argument = 2;
        foreach (var item in new StructFormat(lua.ToBytes(1)))
        {
            Append(record, item.PaddingAt(record.WrittenCount));
            if (item.Kind == StructItemKind.Padding)
                Append(record, 1);
            else if (item.Kind is StructItemKind.Characters or StructItemKind.ZeroEnded)
                PackString(record, item, lua, argument++);
            else
                item.Write(BitsOf(item, lua, argument++), Append(record, item.Size));
        }

        lua.PushBytes(record.WrittenSpan);
        return 1;
    }

    private static void PackString(ArrayBufferWriter<byte> record, StructItem item, LuaStack lua, int argument)
    {
        var text = lua.ToBytes(argument);
        if (text.Length < item.Size)
            throw new LuaException($"bad argument #{argument} (the string is shorter than {item.Size} bytes)");
        if (item.Kind == StructItemKind.ZeroEnded && text.Contains((byte)0))
            throw new LuaException($"bad argument #{argument} (the string contains a zero)");

        record.Write(item.Size > 0 ? text[..item.Size] : text);
        if (item.Kind == StructItemKind.ZeroEnded)
            Append(record, 1);
    }

    private static ulong BitsOf(StructItem item, LuaStack lua, int argument)
    {
        if (item.Kind == StructItemKind.Real)
        {
            return item.Size == sizeof(float)
                ? BitConverter.SingleToUInt32Bits((float)lua.ToNumber(argument))
                : BitConverter.DoubleToUInt64Bits(lua.ToNumber(argument));
        }

        // Either signedness will do, because the bit operations give signed results for what is meant unsigned.
        var whole = lua.ToWhole(argument) ?? throw lua.WrongKind(argument, "integer");
        var limit = Int128.One << (8 * item.Size);
        return whole >= -limit / 2 && whole < limit
            ? (ulong)whole
            : throw new LuaException($"bad argument #{argument} ({whole} does not fit into {8 * item.Size} bits)");
    }

    /// <summary>Adds so many zeros, for the caller to fill in.</summary>
    private static Span<byte> Append(ArrayBufferWriter<byte> record, int count)
    {
        var room = record.GetSpan(count)[..count];
        record.Advance(count);
        return room;
    }
}
