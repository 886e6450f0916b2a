using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Velmor.Lua;

/// <summary>Writes a table as a message. Each step works on the top of the stack, and leaves it there.</summary>
internal sealed class MessageEncoder(LuaStack lua)
{
    private readonly WireWriter writer = new();
    private int depth;

    public ReadOnlySpan<byte> Encode(MessageDescriptor message)
    {
        WriteFields(message);
        return writer.Bytes;
    }

    private void WriteFields(MessageDescriptor message)
    {
        if (++depth > ProtobufLibrary.DeepestNesting)
            throw new LuaException($"{message.FullName} is nested too deeply");

        lua.Reserve(1);
        foreach (var field in message.Fields.InFieldNumberOrder())
        {
            if (lua.PushField(-1, field.Name) != LuaKind.Nil)
                WriteField(field);
            else if (field.IsRequired)
                throw new LuaException($"{field.FullName} is required");
            lua.Pop();
        }

        depth--;
    }

    private void WriteField(FieldDescriptor field)
    {
        if (field.IsRepeated)
            ExpectTable(field);
        if (field.RealContainingOneof is { } oneof)
            ExpectAlone(field, oneof);

        if (field.IsMap)
            WriteMap(field);
        else if (field.IsRepeated)
            WriteList(field);
        else if (field.HasPresence || !IsZero(field))
            WriteTagged(field);
    }

    private void WriteMap(FieldDescriptor field)
    {
        lua.PushNil();
        while (lua.Next(-2))
        {
            var start = BeginDelimited(field);

            // A copy of the key, because reading a number as a string would change it and derail the traversal.
            lua.PushCopy(-2);
            WriteTagged(field.MessageType.Fields[1]);
            lua.Pop();
            WriteTagged(field.MessageType.Fields[2]);
            lua.Pop();
            writer.Delimit(start);
        }
    }

    private void WriteList(FieldDescriptor field)
    {
        var count = lua.LengthOf(-1);
        var isPacked = count > 0 && field.IsPacked && field.FieldType.Wire != WireType.LengthDelimited;
        var start = isPacked ? BeginDelimited(field) : 0;
        for (var position = 1; position <= count; position++)
        {
            lua.PushItem(-1, position);
            if (isPacked)
                writer.WriteBits(field.FieldType.Wire, BitsOf(field));
            else
                WriteTagged(field);
            lua.Pop();
        }

        if (isPacked)
            writer.Delimit(start);
    }

    private void WriteTagged(FieldDescriptor field)
    {
        var wire = field.FieldType.Wire;
        if (wire != WireType.LengthDelimited)
        {
            writer.WriteTag(field.FieldNumber, wire);
            writer.WriteBits(wire, BitsOf(field));
            return;
        }

        var start = BeginDelimited(field);
        if (field.FieldType == FieldType.Message)
        {
            ExpectTable(field);
            WriteFields(field.MessageType);
        }
        else
        {
            writer.Write(BytesOf(field));
        }

        writer.Delimit(start);
    }

    private int BeginDelimited(FieldDescriptor field)
    {
        writer.WriteTag(field.FieldNumber, WireType.LengthDelimited);
        return writer.Length;
    }

    private bool IsZero(FieldDescriptor field) =>
        field.FieldType.Wire == WireType.LengthDelimited ? BytesOf(field).IsEmpty : BitsOf(field) == 0;

    private ReadOnlySpan<byte> BytesOf(FieldDescriptor field) =>
        lua.KindOf(-1) is LuaKind.String or LuaKind.Number ? lua.ToBytes(-1) : throw Wrong(field, "string");

    private ulong BitsOf(FieldDescriptor field) => (field.FieldType, lua.KindOf(-1)) switch
    {
        (FieldType.Group, _) => throw new LuaException($"{field.FullName}: groups are not supported"),
        (FieldType.Bool, LuaKind.Boolean) => lua.ToBoolean(-1) ? 1UL : 0,
        (FieldType.Bool, _) => throw Wrong(field, "boolean"),
        (FieldType.Float, LuaKind.Number) => BitConverter.SingleToUInt32Bits((float)lua.ToNumber(-1)),
        (FieldType.Double, LuaKind.Number) => BitConverter.DoubleToUInt64Bits(lua.ToNumber(-1)),
        (FieldType.Float or FieldType.Double, _) => throw Wrong(field, "number"),
        (FieldType.Enum, LuaKind.String) => (ulong)NumberOfName(field, lua.ToText(-1)!),
        _ => BitsOfWhole(field, lua.ToWhole(-1) ?? throw Wrong(field, "integer")),
    };

    private void ExpectTable(FieldDescriptor field)
    {
        if (lua.KindOf(-1) != LuaKind.Table)
            throw Wrong(field, "table");
    }

    private void ExpectAlone(FieldDescriptor field, OneofDescriptor oneof)
    {
        foreach (var other in oneof.Fields)
        {
            if (lua.PushField(-2, other.Name) != LuaKind.Nil && other != field)
                throw new LuaException($"{oneof.FullName}: both {field.Name} and {other.Name} are set");
            lua.Pop();
        }
    }

    private LuaException Wrong(FieldDescriptor field, string expected) =>
        new($"{field.FullName}: {lua.WrongKind(-1, expected).Reason}");

    private static ulong BitsOfWhole(FieldDescriptor field, Int128 whole) =>
        field.FieldType.BitsOf(whole) ?? throw new LuaException($"{field.FullName}: {whole} is out of range");

    private static int NumberOfName(FieldDescriptor field, string name) =>
        field.EnumType.FindValueByName(name)?.Number
        ?? throw new LuaException($"{field.FullName}: {field.EnumType.FullName} has no value \"{name}\"");
}
