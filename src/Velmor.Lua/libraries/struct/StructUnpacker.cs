namespace Velmor.Lua;

internal ref struct StructUnpacker(LuaStack lua, ReadOnlySpan<byte> data, int start)
{
    /// <summary>The widest integer that a Lua number always holds exactly.</summary>
    private const int WidestNumber = 6;

    private readonly ReadOnlySpan<byte> data = data;
    private readonly int argumentCount = lua.Count;
    private int offset = start;

    private readonly int ResultCount => lua.Count - argumentCount;

    /// <summary><c>unpack(format, data, position)</c> gives the values, and then the position after them.</summary>
    public static int Unpack(LuaStack lua)
    {
        var data = lua.ToBytes(2);
        var position = lua.IsAbsent(3) ? 1 : lua.ToNumber(3);
        if (!(position >= 1 && position <= data.Length + 1))
            throw new LuaException("bad argument #3 (the position is outside the data)");

        var unpacker = new StructUnpacker(lua, data, (int)position - 1);
        foreach (var item in new StructFormat(lua.ToBytes(1)))
            unpacker.Push(item);
        lua.PushNumber(unpacker.offset + 1);
        return unpacker.ResultCount;
    }

    private void Push(StructItem item)
    {
        lua.Reserve(1);
        Take(item.PaddingAt(offset));
        switch (item.Kind)
        {
            case StructItemKind.Padding:
                Take(1);
                break;
            case StructItemKind.Characters:
                lua.PushBytes(Take(item.Size > 0 ? item.Size : PopLength()));
                break;
            case StructItemKind.ZeroEnded:
                lua.PushBytes(Take(data[offset..].IndexOf((byte)0)));
                Take(1);
                break;
            default:
                PushNumeric(item, item.Read(Take(item.Size)));
                break;
        }
    }

    private readonly void PushNumeric(StructItem item, ulong bits)
    {
        var unused = 64 - 8 * item.Size;
        var signed = (long)(bits << unused) >> unused;
        if (item is { Kind: StructItemKind.Real, Size: sizeof(float) })
            lua.PushNumber(BitConverter.UInt32BitsToSingle((uint)bits));
        else if (item.Kind == StructItemKind.Real)
            lua.PushNumber(BitConverter.UInt64BitsToDouble(bits));
        else if (item.Size <= WidestNumber)
            lua.PushNumber(item.Kind == StructItemKind.Signed ? signed : (double)bits);
        else if (item.Kind == StructItemKind.Signed)
            lua.PushInt64(signed);
        else
            lua.PushUInt64(bits);
    }

    private readonly int PopLength()
    {
        var length = (ResultCount > 0 ? lua.ToWhole(-1) : null)
            ?? throw new LuaException("the option 'c0' needs a length before it");
        lua.Pop();
        return int.CreateSaturating(length);
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > data.Length - offset)
            throw new LuaException("the data is too short for the format");

        offset += count;
        return data.Slice(offset - count, count);
    }
}
