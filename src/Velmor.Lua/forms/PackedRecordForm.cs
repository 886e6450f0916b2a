using System.Runtime.CompilerServices;

namespace Velmor.Lua;

/// <summary>
/// A record that is nothing but a row of numbers, such as a vector; the fields are named in that order.
/// </summary>
public sealed class PackedRecordForm<T, TNumber> : RecordForm<T>
    where T : unmanaged
    where TNumber : unmanaged
{
    public PackedRecordForm(LuaState state, string path, params string[] fields)
        : base(state, path, fields) => ArgumentOutOfRangeException.ThrowIfNotEqual(fields.Length, Count);

    private static int Count => Unsafe.SizeOf<T>() / Unsafe.SizeOf<TNumber>();

    protected override T ReadFields(LuaStack lua, int table)
    {
        T value = default;
        for (var field = 0; field < Count; field++)
            NumberOf(ref value, field) = Get<TNumber>(lua, table, field);
        return value;
    }

    protected override void WriteFields(LuaStack lua, T value)
    {
        for (var field = 0; field < Count; field++)
            Set(lua, field, NumberOf(ref value, field));
    }

    private static ref TNumber NumberOf(ref T value, int field) =>
        ref Unsafe.Add(ref Unsafe.As<T, TNumber>(ref value), field);
}
