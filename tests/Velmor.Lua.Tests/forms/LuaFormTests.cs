/*
 * Checks how values change form between Lua and .NET, mostly by sending them there and back.
 * DefineEcho gives the script a function for one type, and the script itself asserts on what
 * returns. The fixture's fails compares the whole error message, so a change of wording breaks
 * these tests. Scalars become Lua values, collections stay .NET objects, and records become
 * tables.
 */
namespace Velmor.Lua.Tests;

public sealed class LuaFormTests : LuaFixture
{
    [Fact]
    public void ScalarsConvertByKind()
    {
        DefineEcho<int>("int");
        DefineEcho<float>("float");
        DefineEcho<bool>("bool");
        DefineEcho<string>("text");
        DefineEcho<long>("long");
        DefineEcho<ulong>("ulong");
        DefineEcho<object>("any");

        // Fractions are cut towards zero, so -2.9 gives -2. 0.1 changes because a float holds it
        // less exactly than a Lua number. 9007199254740993 is 2^53 + 1, which a Lua number cannot
        // hold, so 64-bit integers must return as cdata.
        State.DoString("""
            assert(int(2.9) == 2 and int(-2.9) == -2 and int("12") == 12)
            assert(float(0.5) == 0.5 and float(0.1) ~= 0.1)
            assert(text(1.5) == "1.5" and text(nil) == nil and text("a\0中") == "a\0中")
            assert(tostring(long(9007199254740993LL)) == "9007199254740993LL" and long(-3.9) == -3)
            assert(tostring(ulong(18446744073709551615ULL)) == "18446744073709551615ULL")
            assert(tostring(any(7ULL)) == "7ULL" and any(print) == print and any(false) == false)
            fails("bad argument #1 (number expected, got string)", int, "x")
            fails("bad argument #1 (boolean expected, got nil)", bool, nil)
            fails("bad argument #1 (string expected, got table)", text, {})
            fails("bad argument #1 (number expected, got cdata)", long, require("ffi").new "char")
            """);
    }

    [Fact]
    public void CollectionsAreObjectsAndAcceptTheirLuaCounterparts()
    {
        DefineEcho<byte[]>("bytes");
        DefineEcho<string[]>("texts");
        DefineEcho<List<int>>("numbers");
        var scores = new Dictionary<string, int> { ["a"] = 1 };
        State.SetGlobal("scores", scores);

        // Indices start at 0 here, so data[1] is the second byte and data[2] is out of range.
        // Adding 3.5 to a list of int stores 3, and with 9 put at index 0 the list reads 9, 2, 3.
        State.DoString("""
            local data = bytes "\0\255"
            assert(#data == 2 and data[1] == 255 and data:ToLuaString() == "\0\255")
            assert(not pcall(function() return data[2] end))
            assert(table.concat(texts { "a", 2 }:ToTable()) == "a2")
            fails("System.String[] expected, got System.Byte[]", texts, data)

            local list = numbers { 1, 2 }
            list:Add(3.5)
            list[0] = 9
            assert(list.Count == 3 and table.concat(list:ToTable()) == "923")

            scores.b = scores.a + 1
            assert(scores:ContainsKey "b" and scores.c == nil and scores:ToTable().b == 2)
            """);
        // The script wrote to this very dictionary and not to a copy.
        Assert.Equal(2, scores["b"]);
    }

    [Fact]
    public void RecordsAreTablesKnownByTheirMetatable()
    {
        // The form must be known before a Vector2 is converted. It also gives the metatable its
        // global name, which the script reads.
        State.Forms.Add(new PackedRecordForm<Vector2, float>(State, "Maths.Vector2", "X", "Y"));
        DefineEcho<Vector2>("vector");

        // A table without Y is refused rather than filled with a zero.
        var results = State.DoString("""
            fails("bad argument #1 (Vector2 expected, got table)", vector, { X = 1 })
            local v = vector { X = 1, Y = 2 }
            assert(getmetatable(v) == Maths.Vector2)
            return v
            """);

        Assert.Equal([new Vector2(1, 2)], results);
    }
}
