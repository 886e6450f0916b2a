using System.Runtime.CompilerServices;
using System.Text;
using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

public readonly unsafe partial struct LuaStack
{
    private const int ShortText = 256;

    public void PushBoolean(bool value) => lua_pushboolean(L, value ? 1 : 0);

    public void PushNumber(double value) => lua_pushnumber(L, value);

    public void PushInt64(long value) => PushWide(State.Prelude.NewInt64, value);

    public void PushUInt64(ulong value) => PushWide(State.Prelude.NewUInt64, (long)value);

    /// <summary>Pushes a Lua string of exactly these bytes.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
            lua_pushlstring(L, start, (nuint)bytes.Length);
    }

    [SkipLocalsInit]
    public void PushText(string? text)
    {
        Span<byte> buffer = stackalloc byte[ShortText * 3];
        if (text is null)
            PushNil();
        else if (text.Length <= ShortText)
            PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        else
            PushBytes(Encoding.UTF8.GetBytes(text));
    }

    public bool ToBoolean(int index)
    {
        Expect(index, LuaKind.Boolean);
        return lua_toboolean(L, index) != 0;
    }

    /// <summary>A number, or a string that Lua reads as one.</summary>
    public double ToNumber(int index)
    {
        var number = lua_tonumber(L, index);
        return number != 0 || lua_isnumber(L, index) != 0 ? number : throw WrongKind(index, "number");
    }

    /// <summary>The bits of a signed or unsigned 64-bit value, or a number truncated toward zero.</summary>
    public long ToInt64(int index) => IsWide(index, out _) ? *(long*)AddressOf(index) : (long)ToNumber(index);

    public ulong ToUInt64(int index) =>
        lua_tonumber(L, index) is > 0 and var number ? (ulong)number : (ulong)ToInt64(index);

    /// <summary>Whether the value is a 64-bit integer.</summary>
    public bool IsWide(int index, out bool isUnsigned)
    {
        isUnsigned = false;
        if (KindOf(index) != LuaKind.Cdata)
            return false;

        index = Absolute(index);
        using var call = new LuaCall(this, State.Prelude.IsUnsigned);
        PushCopy(index);
        call.Run(1);
        isUnsigned = lua_toboolean(L, -1) != 0;
        return !IsAbsent(-1);
    }

    /// <summary>
    /// The bytes of a string, valid while it is on the stack. A number is turned into a string in place.
    /// </summary>
    public ReadOnlySpan<byte> ToBytes(int index)
    {
        nuint length;
        var start = lua_tolstring(L, index, &length);
        return start != null ? new ReadOnlySpan<byte>(start, (int)length) : throw WrongKind(index, "string");
    }

    /// <summary>A string, or Lua's text form of a number; null for nil.</summary>
    public string? ToText(int index)
    {
        var kind = KindOf(index);
        if (kind != LuaKind.Number)
            return kind == LuaKind.Nil ? null : Encoding.UTF8.GetString(ToBytes(index));

        // A copy is converted, because the number may be the key of a running traversal.
        PushCopy(index);
        var text = Encoding.UTF8.GetString(ToBytes(-1));
        Pop();
        return text;
    }

    // The C interface cannot make such a value, but it can fill a fresh one.
    private void PushWide(int constructor, long bits)
    {
        PushAnchored(constructor);
        if (lua_pcall(L, 0, 1, 0) != 0)
            throw new LuaException(ToText(-1)!);
        *(long*)AddressOf(-1) = bits;
    }
}
