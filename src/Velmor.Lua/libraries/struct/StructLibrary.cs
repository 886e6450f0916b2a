namespace Velmor.Lua;

/// <summary>The Lua library "struct", which turns values into binary records and back by a format string.</summary>
public static class StructLibrary
{
    public static int Open(LuaStack lua)
    {
        lua.PushNewTable();
        lua.SetFunction("pack", StructPacker.Pack);
        lua.SetFunction("unpack", StructUnpacker.Unpack);
        lua.SetFunction("size", Size);
        return 1;
    }

    private static int Size(LuaStack lua)
    {
        var size = 0L;
        foreach (var item in new StructFormat(lua.ToBytes(1)))
        {
            if (item.Size == 0)
                throw new LuaException("the options 's' and 'c0' have no fixed size");
            size += item.PaddingAt(size) + (long)item.Size;
        }

        lua.PushNumber(size);
        return 1;
    }
}
