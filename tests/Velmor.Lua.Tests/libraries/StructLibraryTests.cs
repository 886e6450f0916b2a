/*
 * Checks the struct library's packing, unpacking and sizes through Lua scripts built from a
 * format, values and expected bytes or errors. The constructor opens the library in each test's
 * state.
 */
namespace Velmor.Lua.Tests;

public sealed class StructLibraryTests : LuaFixture
{
    public StructLibraryTests() => State.OpenLibrary("struct", StructLibrary.Open);

    /// <summary>
    /// Spaces in the expected hex are for the reader and are removed before comparing. Unpacking
    /// also returns the position after the data, so #packed + 1 is appended to the expected values.
    /// In the last row "!4" aligns to at most 4 bytes: b is followed by 3 zeros, d fills offsets 4
    /// to 11, x and one more zero bring h to 14, c3 starts at 16, and another zero puts i at 20,
    /// which makes 24 bytes.
    /// </summary>
    [Theory]
    [InlineData(">bBhH", "-2, 254, -2, 258", "FE FE FFFE 0102")]
    [InlineData("<i I >i3 I6", "-2, 0xFFFFFFFE, -2, 2^47", "FEFFFFFF FEFFFFFF FFFFFE 800000000000")]
    [InlineData(">lL", "-9007199254740993LL, 0xFFFFFFFFFFFFFFFEULL", "FFDFFFFFFFFFFFFF FFFFFFFFFFFFFFFE")]
    [InlineData(">f<d", "1.5, -2", "3FC00000 00000000000000C0")]
    [InlineData("<!4 b d x h c3 i", @"1, 0, 2, 'a\0c', 3", "01000000 0000000000000000 0000 0200 610063 00 03000000")]
    public void ValuesBecomeTheseBytesAndComeBack(string format, string values, string bytes) => State.DoString($$"""
        local values, packed = { {{values}} }, struct.pack('{{format}}', {{values}})
        local hex = packed:gsub('.', function(byte) return ('%02X'):format(byte:byte()) end)
        assert(hex == '{{bytes.Replace(" ", "")}}', hex)
        assert(struct.size('{{format}}') == #packed)

        values[#values + 1] = #packed + 1
        local unpacked = { struct.unpack('{{format}}', packed) }
        for index, value in ipairs(values) do
            assert(unpacked[index] == value, tostring(unpacked[index]))
        end
        """);

    /// <summary>
    /// A c0 takes its length from the number before it, which unpacking then leaves out of the
    /// results. The packed string has 4 + 1 + 3 + 2 = 10 bytes, so the next position is 11;
    /// starting at 5, past 'one' and its zero, it is 9.
    /// </summary>
    [Fact]
    public void StringsEndAtAZeroOrAfterTheLengthBeforeThem() => State.DoString("""
        local packed = struct.pack('sBc0c2', 'one', 3, 'two', 'three')
        assert(packed == 'one\0\3twoth')
        assert(table.concat({ struct.unpack('sBc0c2', packed) }, ' ') == 'one two th 11')
        assert(table.concat({ struct.unpack('Bc0', packed, 5) }, ' ') == 'two 9')
        """);

    /// <summary>
    /// The format is argument 1, so the second value is argument 3. Lengths read from the data may
    /// be huge or, with a signed 'b', negative (-1 for '\255'); both must end as data that is too
    /// short. The last row returns more values than the Lua stack can take.
    /// </summary>
    [Theory]
    [InlineData("pack, 'B', 256", "bad argument #2 (256 does not fit into 8 bits)")]
    [InlineData("pack, 'bi', 1", "bad argument #3 (integer expected, got no value)")]
    [InlineData("pack, 'c4', 'abc'", "bad argument #2 (the string is shorter than 4 bytes)")]
    [InlineData(@"pack, 's', 'a\0b'", "bad argument #2 (the string contains a zero)")]
    [InlineData("pack, 'i9', 1", "an integer has from 1 to 8 bytes")]
    [InlineData("size, 'q'", "'q' is not a format option")]
    [InlineData("size, 's'", "the options 's' and 'c0' have no fixed size")]
    [InlineData("unpack, 's', 'abc'", "the data is too short for the format")]
    [InlineData(@"unpack, 'Ic0', '\255\255\255\255'", "the data is too short for the format")]
    [InlineData(@"unpack, 'bc0', '\255'", "the data is too short for the format")]
    [InlineData("unpack, 'c0', 'a', 1", "the option 'c0' needs a length before it")]
    [InlineData("unpack, 'b', 'a', 0", "bad argument #3 (the position is outside the data)")]
    [InlineData("unpack, ('b'):rep(100000), ('a'):rep(100000)", "stack overflow")]
    public void MistakesAreLuaErrors(string call, string reason) =>
        State.DoString($"fails([[{reason}]], struct.{call})");
}
