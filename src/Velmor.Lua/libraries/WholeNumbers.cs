using System.Globalization;

namespace Velmor.Lua;

internal static class WholeNumbers
{
    /// <summary>A number without a fraction, a 64-bit integer or a string of digits; null for anything else.</summary>
    public static Int128? ToWhole(this LuaStack lua, int index) => lua.KindOf(index) switch
    {
        LuaKind.Number when lua.ToNumber(index) is var number && double.IsInteger(number) => (Int128)number,
        LuaKind.String when Int128.TryParse(lua.ToBytes(index), NumberStyles.AllowLeadingSign, null, out var digits) =>
            digits,
        _ when lua.IsWide(index, out var isUnsigned) =>
            isUnsigned ? (ulong)lua.ToInt64(index) : (Int128)lua.ToInt64(index),
        _ => null,
    };
}
