using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Velmor.Lua;

/// <summary>Reads a message into a table. The table being filled is always on top of the stack.</summary>
internal sealed class MessageDecoder(LuaStack lua)
{
    /// <summary>Two bytes can stand for a table with all its defaults, so the input's length is no bound.</summary>
    private const int MostValues = 2_000_000;

    private int depth;
    private int valueCount;

    public void Push(MessageDescriptor message, ReadOnlySpan<byte> bytes)
    {
        PushDefaults(message);
        Merge(message, bytes);
    }

    private void PushDefaults(MessageDescriptor message)
    {
        var fields = message.Fields.InFieldNumberOrder();
        Count(fields.Count + 1);
        lua.PushNewTable(fields: fields.Count);
        foreach (var field in fields)
        {
            if (field.IsRepeated)
                lua.PushNewTable();
            else if (!field.HasPresence)
                PushZero(field);
            else
                continue;
            lua.SetField(-2, field.Name);
        }
    }

    private void Merge(MessageDescriptor message, ReadOnlySpan<byte> bytes)
    {
        if (++depth > ProtobufLibrary.DeepestNesting)
            throw new LuaException($"{message.FullName} is nested too deeply");

        lua.Reserve(1);
        for (var reader = new WireReader(bytes); !reader.IsAtEnd;)
        {
            var (number, wire) = reader.ReadTag();
            if (message.FindFieldByNumber(number) is not { } field || !Accepts(field, wire))
                reader.Skip(wire);
            else if (field.IsRepeated)
                ReadRepeated(field, wire, ref reader);
            else
                ReadSingle(field, ref reader);
        }

        depth--;
    }

    private void ReadSingle(FieldDescriptor field, ref WireReader reader)
    {
        // A message that comes twice is one message in two pieces.
        if (lua.PushField(-1, field.Name) == LuaKind.Table)
        {
            Merge(field.MessageType, reader.ReadDelimited());
        }
        else
        {
            lua.Pop();
            ClearOneof(field.RealContainingOneof);
            PushValue(field, ref reader);
        }

        lua.SetField(-2, field.Name);
    }

    private void ReadRepeated(FieldDescriptor field, WireType wire, ref WireReader reader)
    {
        lua.PushField(-1, field.Name);
        if (field.IsMap)
        {
            ReadEntry(field.MessageType, reader.ReadDelimited());
        }
        else if (wire == field.FieldType.Wire)
        {
            Append(field, ref reader);
        }
        else
        {
            for (var packed = new WireReader(reader.ReadDelimited()); !packed.IsAtEnd;)
                Append(field, ref packed);
        }

        lua.Pop();
    }

    private void Append(FieldDescriptor field, ref WireReader reader)
    {
        PushValue(field, ref reader);
        lua.SetItem(-2, lua.LengthOf(-2) + 1);
    }

    private void ReadEntry(MessageDescriptor entryType, ReadOnlySpan<byte> bytes)
    {
        var map = lua.Count;
        Push(entryType, bytes);
        PushOrZero(map + 1, entryType.Fields[1]);

        // Equal 64-bit integers are different keys to Lua, so a script could never look one up.
        if (entryType.Fields[1].FieldType.IsWide)
            lua.PushText(lua.ToWhole(-1).ToString());
        PushOrZero(map + 1, entryType.Fields[2]);
        lua.SetPair(map);
        lua.SetCount(map);
    }

    private void ClearOneof(OneofDescriptor? oneof)
    {
        foreach (var member in oneof?.Fields ?? Array.Empty<FieldDescriptor>())
        {
            lua.PushNil();
            lua.SetField(-2, member.Name);
        }
    }

    private void PushOrZero(int table, FieldDescriptor field)
    {
        if (lua.PushField(table, field.Name) != LuaKind.Nil)
            return;

        lua.Pop();
        PushZero(field);
    }

    // Zero bytes read as the zero of every type: 0, false, "" or an empty message.
    private void PushZero(FieldDescriptor field)
    {
        var zeros = new WireReader([0, 0, 0, 0, 0, 0, 0, 0]);
        PushValue(field, ref zeros);
    }

    private void PushValue(FieldDescriptor field, ref WireReader reader)
    {
        if (field.FieldType == FieldType.Message)
            Push(field.MessageType, reader.ReadDelimited());
        else if (field.FieldType.Wire == WireType.LengthDelimited)
            lua.PushBytes(reader.ReadDelimited());
        else
            PushScalar(field, reader.ReadBits(field.FieldType.Wire));
        Count(1);
    }

    private void PushScalar(FieldDescriptor field, ulong bits)
    {
        if (field.FieldType == FieldType.Bool)
            lua.PushBoolean(bits != 0);
        else if (field.FieldType == FieldType.Float)
            lua.PushNumber(BitConverter.UInt32BitsToSingle((uint)bits));
        else if (field.FieldType == FieldType.Double)
            lua.PushNumber(BitConverter.UInt64BitsToDouble(bits));
        else if (field.FieldType == FieldType.Enum && field.EnumType.FindValueByNumber((int)bits) is { } named)
            lua.PushText(named.Name);
        else
            field.FieldType.PushWhole(lua, bits);
    }

    private void Count(int values)
    {
        if ((valueCount += values) > MostValues)
            throw new LuaException($"the message holds more than {MostValues} values");
    }

    /// <summary>A list of numbers may come packed or not, whatever its declaration says.</summary>
    private static bool Accepts(FieldDescriptor field, WireType wire) =>
        field.FieldType != FieldType.Group
        && (wire == field.FieldType.Wire || field.IsRepeated && wire == WireType.LengthDelimited);
}
