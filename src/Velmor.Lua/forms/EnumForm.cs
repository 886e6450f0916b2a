/*
 * Carries enumeration values as numbers by way of the integer form. FormRegistry passes the
 * underlying type as TNumber, which gives both types the equal size that BitCast demands. A number
 * that names no member is still accepted.
 */
using System.Runtime.CompilerServices;

namespace Velmor.Lua;

/// <summary>The members of an enumeration are their numbers.</summary>
internal sealed class EnumForm<T, TNumber> : LuaForm<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>
{
    private readonly IntegerForm<TNumber> number = new();

    public override bool Fits(LuaStack lua, int index) => number.Fits(lua, index);

    public override T Read(LuaStack lua, int index) => Unsafe.BitCast<TNumber, T>(number.Read(lua, index));

    public override void Push(LuaStack lua, T value) => number.Push(lua, Unsafe.BitCast<T, TNumber>(value));
}
