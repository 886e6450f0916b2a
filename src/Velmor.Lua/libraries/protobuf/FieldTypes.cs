using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Velmor.Lua;

/// <summary>How each type of field looks on the wire.</summary>
internal static class FieldTypes
{
    extension(FieldType type)
    {
        public WireType Wire => type switch
        {
            FieldType.Float or FieldType.Fixed32 or FieldType.SFixed32 => WireType.Fixed32,
            FieldType.Double or FieldType.Fixed64 or FieldType.SFixed64 => WireType.Fixed64,
            FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
            FieldType.Group => WireType.StartGroup,
            _ => WireType.Varint,
        };

        public bool IsWide =>
            type is FieldType.Int64 or FieldType.UInt64 or FieldType.SInt64 or FieldType.Fixed64 or FieldType.SFixed64;

        private bool IsUnsigned =>
            type is FieldType.UInt32 or FieldType.UInt64 or FieldType.Fixed32 or FieldType.Fixed64;

        /// <summary>Whether the sign is kept in the lowest bit, which makes small negative numbers short.</summary>
        private bool IsZigZag => type is FieldType.SInt32 or FieldType.SInt64;

        /// <summary>The wire's bits for an integer, or null if this type cannot hold it.</summary>
        public ulong? BitsOf(Int128 whole)
        {
            var bits = type.IsZigZag ? (ulong)((whole << 1) ^ (whole >> 127)) : (ulong)whole;
            return type.WholeOf(bits) == whole ? bits : null;
        }

        public Int128 WholeOf(ulong bits)
        {
            bits = type.IsWide ? bits : (uint)bits;
            if (type.IsZigZag)
                return (long)(bits >> 1) ^ -(long)(bits & 1);
            if (type.IsUnsigned)
                return bits;
            return type.IsWide ? (long)bits : (int)bits;
        }

        public void PushWhole(LuaStack lua, ulong bits)
        {
            var whole = type.WholeOf(bits);
            if (!type.IsWide)
                lua.PushNumber((long)whole);
            else if (type.IsUnsigned)
                lua.PushUInt64((ulong)whole);
            else
                lua.PushInt64((long)whole);
        }
    }
}
