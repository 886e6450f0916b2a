/*
 * Checks the exact bytes that the scripts' ByteBuffer and MessagePack builders produce, and that
 * reading them gives the values back. Each test runs Lua in a ScriptedEngine and leaves its
 * objects in globals such as buffer, cut, map and read. Later expressions, evaluated through Hex,
 * Get or ErrorOf, use those globals, so the order of the steps within a test matters.
 */
namespace Moravell.Tests;

public sealed class MessageEncodingTests : IDisposable
{
    private readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Integers go out lowest byte first, but Float and Double highest byte first: 1 becomes
    /// 3F800000. A String has a two-byte length that counts UTF-8 bytes, so 'a好' is 1 + 3 = 4,
    /// written 0400. A Buffer has a four-byte length.
    /// </summary>
    [Theory]
    [InlineData("Short", "65534", "FEFF")]
    [InlineData("Int", "-2", "FEFFFFFF")]
    [InlineData("Long", "0x0102030405060708LL", "0807060504030201")]
    [InlineData("Float", "1", "3F800000")]
    [InlineData("Double", "1", "3FF0000000000000")]
    [InlineData("String", "'a好'", "040061E5A5BD")]
    [InlineData("Buffer", @"'\0\255'", "0200000000FF")]
    public void ABufferWritesAndReadsEachKindOfField(string kind, string value, string bytes)
    {
        engine.Run($"buffer = Moravell.ByteBuffer.New() buffer:Write{kind}({value})");
        Assert.Equal(bytes, Hex("buffer:ToBytes()"));
        Assert.True(engine.Get<bool>($"Moravell.ByteBuffer.New(buffer:ToBytes()):Read{kind}() == {value}"));
    }

    [Fact]
    public void ABufferGivesWhatRemainsAndRefusesWhatItCannotDo()
    {
        // The prefix of cut promises 3 bytes but only "ab" follows, and ReadString gives those
        // two.
        engine.Run(@"New = Moravell.ByteBuffer.New cut = New('\3\0ab') full = New()");
        Assert.Equal("ab", engine.Get<string>("cut:ReadString()"));
        // The length here is 0x7FFFFFFF, the largest signed 32-bit value, and still just the one
        // remaining byte comes back.
        Assert.Equal("61", Hex(@"New('\255\255\255\127a'):ReadBytes()"));
        // By now cut has been read to its end, and it was made from bytes, so it takes no writes
        // either. Four bytes of 255 are the length -1 when read as signed, and 65536 is one more
        // than a two-byte length can hold.
        string[] refused =
        [
            "cut:ReadByte()", "cut:WriteByte(1)", "New():ReadByte()", @"New('\255\255\255\255'):ReadBytes()",
            "full:WriteString(('x'):rep(65536))", "full:WriteBytes(nil)", "local b = New() b:Close() b:ToBytes()",
        ];
        Assert.All(refused, source => engine.ErrorOf(source));
        // A refused write must leave nothing behind, not even its length prefix.
        Assert.Equal("", Hex("full:ToBytes()"));
        Assert.Equal(0x04030201, Converter.GetBigEndian(0x01020304));
    }

    [Fact]
    public void ScriptsBuildAMapAndReadItBack()
    {
        // The key "b" is added twice, and the two adds with a nil must fail without changing the
        // map.
        engine.Run("""
            local list = Moravell.LuaMPack.CreatePackArray()
            list:Add(7) list:Add("x")
            map = Moravell.LuaMPack.New()
            map:AddInt("b", 1) map:AddByte("a", 1) map:AddMPackArray("c", list) map:AddInt("b", -32)
            assert(not pcall(map.AddString, map, "d", nil) and not pcall(map.AddInt, map, nil, 1))
            read, helper = MessagePack.Value.Parse(map:GetEncodeToBytes():ToLuaString()), Moravell.MPackHelper
            """);
        // 83 opens a map of three. "b" keeps its first place but has the later value, D0E0 for
        // -32; "a" is 1 in the eight-byte form CF; "c" is the array 92 with 7 and "x".
        Assert.Equal("83A162D0E0A161CF0000000000000001A1639207A178", Hex("map:GetEncodeToBytes()"));
        Assert.Equal(Hex("map:GetEncodeToBytes()"), Hex("MessagePack.Value.Parse(map:GetEncodeToBytes()):Encode()"));
        // Keys counts from 0, so Keys[1] is "a". The helpers convert between kinds: -32 reads as
        // the text "-32" and the text "12" as a short, while -32 as a byte, a missing key and a
        // nil read as an int all raise errors. The last line parses a map within a map, both with
        // the key "k", and Util gives the inner text "v".
        engine.Run("""
            assert(read.Kind == 9 and read.Count == 3 and read.Keys[1]:AsText() == "a")
            assert(MessagePack.Map.__eq(read, MessagePack.Value.Parse(map:GetEncodeToBytes())))
            assert(helper.MPackKeyToInt(read, "a") == 1 and helper.MPackKeyToBool(read, "a"))
            assert(helper.MPackKeyToString(read, "b") == "-32")
            assert(helper.MPackWithKey(read, "c"):GetItem(0):AsNumber() == 7)
            assert(not pcall(helper.MPackKeyToByte, read, "b") and not pcall(helper.MPackKeyToInt, read, "missing"))
            read:Set("text", "12") read:Set("nil", nil)
            assert(helper.MPackKeyToShort(read, "text") == 12 and helper.MPackKeyToString(read, "nil") == nil)
            assert(not pcall(helper.MPackKeyToInt, read, "nil"))
            assert(Moravell.Util.MPackKeyToString(MessagePack.Value.Parse("\129\161k\129\161k\161v"), "k") == "v")
            """);
        // The value under "c" is an array, so looking up a key in it is refused with this message.
        Assert.Contains(
            "Map indexor not supported in this context.", engine.ErrorOf("helper.MPackKeyToInt(read:Find('c'), 'k')"));
    }

    private string Hex(string expression) => Convert.ToHexString(engine.Get<byte[]>(expression));
}
