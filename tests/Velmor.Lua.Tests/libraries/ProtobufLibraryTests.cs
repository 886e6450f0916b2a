/*
 * Checks the pb library against the real protoc compiler, then against merged, wrong and damaged
 * input. The class shares one Protoc, so the schema is compiled once, while the constructor loads
 * its descriptors into a new Lua state for each test case. Rows are pasted into Lua scripts, which
 * compare bytes for encoding and use the global function holds for decoded tables.
 */
namespace Velmor.Lua.Tests;

public sealed class ProtobufLibraryTests : LuaFixture, IClassFixture<Protoc>
{
    private readonly Protoc protoc;

    /// <summary>
    /// The library has to be open and the descriptors set before the script runs, since its first
    /// statement loads them. The function holds walks the expected table, so further keys in the
    /// decoded one, such as unset defaults, pass unnoticed, though array lengths must agree. It
    /// compares types as well, because in LuaJIT 0LL == 0 is true and a plain number would
    /// otherwise pass for a 64-bit one.
    /// </summary>
    public ProtobufLibraryTests(Protoc protoc)
    {
        this.protoc = protoc;
        State.OpenLibrary("pb", ProtobufLibrary.Open);
        State.SetGlobal("descriptors", new LuaString(protoc.Descriptors));
        State.DoString("""
            pb.load(descriptors)

            function holds(actual, expected, path)
                if type(expected) ~= 'table' then
                    assert(type(actual) == type(expected) and actual == expected, path .. ' is ' .. tostring(actual))
                    return
                end
                assert(#actual == #expected, path .. ' has ' .. #actual)
                for key, value in pairs(expected) do holds(actual[key], value, path .. '.' .. key) end
            end
            """);
    }

    /// <summary>
    /// Each row gives the same message twice, in protoc's text form and as Lua fields. The two
    /// escape bytes differently: '\377' is octal and '\255' decimal, both the byte 255. Defaults
    /// such as level = 0 encode to nothing, but gold and luck are written even when 0, because a
    /// oneof and an optional field record that they were set. An enum number without a name stays a
    /// number, and 64-bit map keys become decimal strings, as doubles could not tell them all
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("Hero", "", "level = 0, name = '', kind = 'NONE', alive = false, id = 0LL, marks = {}")]
    [InlineData(
        "Hero",
        @"level: -1 name: '月' kind: MAGE alive: true blob: '\000\377' speed: 1.5 weight: -0.1",
        @"level = -1, name = '月', kind = 'MAGE', alive = true, blob = '\0\255', speed = 1.5, weight = -0.1")]
    [InlineData(
        "Hero",
        "u32: 4294967295 s32: -2147483648 f32: 4294967295 sf32: -2 kind: 7",
        "u32 = 2^32 - 1, s32 = -2^31, f32 = 2^32 - 1, sf32 = -2, kind = 7")]
    [InlineData(
        "Hero",
        "id: -9007199254740993 u64: 18446744073709551615 s64: -9223372036854775808 f64: 1 sf64: -2",
        "id = -9007199254740993LL, u64 = 0ULL - 1, s64 = -9223372036854775807LL - 1, f64 = 1ULL, sf64 = -2LL")]
    [InlineData(
        "Hero",
        "marks: [0, -300, 5] tags: ['', 'a'] items { count: 0 } items { count: 2 sizes: [1, 2] } pet { pet {} }",
        "marks = {0, -300, 5}, tags = {'', 'a'}, items = {{count = 0}, {count = 2, sizes = {1, 2}}}, pet = {pet = {}}")]
    [InlineData(
        "Hero",
        "scores { key: '' value: 0 } bag { key: 9007199254740993 value { count: 1 } }",
        "scores = {[''] = 0}, bag = {['9007199254740993'] = {count = 1}}")]
    [InlineData("Hero", "gold: 0 luck: 0", "gold = 0, luck = 0")]
    [InlineData("Item", "count: 1 weights: [0.5, 2]", "count = 1, weights = {0.5, 2}")]
    public void TablesAndBytesAgreeWithProtocInBothDirections(string type, string protocText, string fields)
    {
        // Protoc's bytes are both the expected encoding and the input to decode, so fields must be
        // written in protoc's order. The maps in the rows have one entry at most, which keeps
        // their order out of the comparison.
        State.SetGlobal("bytes", new LuaString(protoc.Encode($"demo.{type}", protocText)));
        State.DoString($$"""
            local message = { {{fields}} }
            assert(pb.encode('demo.{{type}}', message) == bytes)
            holds(pb.decode('demo.{{type}}', bytes), message, 'message')
            """);
    }

    /// <summary>
    /// Joining encoded messages merges them: later scalars win, repeated fields grow and nested
    /// messages merge field by field. So pet keeps level 2 from the first piece and gains its name
    /// from the last, and marks becomes 1 and 3 although the second mark arrives unpacked. The
    /// title comes after gold in the same oneof and clears it. A map entry without a value yields
    /// an empty Item under its key.
    /// </summary>
    [Fact]
    public void PiecesOfAMessageMergeAndWhatIsUnknownIsSkipped() => State.DoString("""
        local function hero(fields) return pb.encode('demo.Hero', fields) end
        local unknown = '\248\7\1' .. '\250\7\2ab' .. '\251\7\11\8\1\12\252\7' .. '\253\7abcd' .. '\10\1x'
        local unpackedMark, entryWithoutValue = '\120\6', '\162\1\2\8\5'
        local merged = pb.decode('demo.Hero', hero { level = 3, gold = 1, marks = { 1 }, pet = { level = 2 } }
            .. unknown .. unpackedMark .. entryWithoutValue .. hero { title = 't', pet = { name = 'n' } })

        holds(merged, { level = 3, title = 't', marks = { 1, 3 }, pet = { level = 2, name = 'n' } }, 'merged')
        holds(merged.bag, { ['5'] = { sizes = {} } }, 'bag')
        assert(merged.gold == nil and merged.luck == nil and merged.pet.pet == nil)
        """);

    /// <summary>
    /// A row starts with the function's name and continues with its arguments, so it can follow
    /// "pb." inside the call to fails. The local loop is a table that contains itself. The local
    /// nested wraps a message in itself, with a length of two bytes holding seven bits each: 800
    /// becomes 160 and 6, as 32 + 128 marks that another byte follows. The 100000 empty heroes pass
    /// the limit of 2000000 values only because each counts for more than 20, so defaults are
    /// counted too.
    /// </summary>
    [Theory]
    [InlineData("encode, 'Hero', {}", "no message type \"Hero\" is loaded")]
    [InlineData("encode, 'demo.Hero', { level = 1.5 }", "demo.Hero.level: integer expected, got number")]
    [InlineData("encode, 'demo.Hero', { level = 2^31 }", "demo.Hero.level: 2147483648 is out of range")]
    [InlineData("encode, 'demo.Hero', { u64 = -1 }", "demo.Hero.u64: -1 is out of range")]
    [InlineData("encode, 'demo.Hero', { tags = 'a' }", "demo.Hero.tags: table expected, got string")]
    [InlineData("encode, 'demo.Hero', { kind = 'ELF' }", "demo.Hero.kind: demo.Hero.Kind has no value \"ELF\"")]
    [InlineData("encode, 'demo.Hero', { gold = 1, title = '' }", "demo.Hero.reward: both gold and title are set")]
    [InlineData("encode, 'demo.Hero', { items = { {} } }", "demo.Item.count is required")]
    [InlineData("encode, 'demo.Hero', loop", "demo.Hero is nested too deeply")]
    [InlineData("decode, 'demo.Hero', nested(200)", "demo.Hero is nested too deeply")]
    [InlineData(@"decode, 'demo.Hero', '\18\255\255\255\255\7'", "the message is cut short")]
    [InlineData(@"decode, 'demo.Hero', ('\251\7'):rep(100000)", "the message is cut short")]
    [InlineData(@"decode, 'demo.Hero', '\8' .. ('\128'):rep(11)", "a number is longer than ten bytes")]
    [InlineData(@"decode, 'demo.Hero', '\0\0'", "invalid field number")]
    [InlineData(@"decode, 'demo.Party', ('\10\0'):rep(100000)", "the message holds more than 2000000 values")]
    public void MistakesAndHostileBytesAreLuaErrors(string call, string reason) => State.DoString($$"""
        local loop = {}
        loop.pet = loop
        local function nested(depth)
            local inner = depth > 0 and nested(depth - 1) or ''
            return '\146\1' .. string.char(#inner % 128 + 128, math.floor(#inner / 128)) .. inner
        end
        fails([[{{reason}}]], pb.{{call}})
        """);

    /// <summary>
    /// Puts all 256 values in turn at each position of a valid message. A changed message may still
    /// decode; if it does not, the error must be one of the known kinds. At the end, the
    /// descriptors lose their last 8 bytes and must be refused as a whole.
    /// </summary>
    [Fact]
    public void DamagedBytesNeverGetPastPcall() => State.DoString("""
        local sound = pb.encode('demo.Hero', {
            name = 'a', weight = 1, marks = { 1, 2 }, pet = { id = 1 }, bag = { { count = 1 } } })
        for at = 1, #sound do
            for byte = 0, 255 do
                local damaged = sound:sub(1, at - 1) .. string.char(byte) .. sound:sub(at + 1)
                local ok, result = pcall(pb.decode, 'demo.Hero', damaged)
                assert(ok or result:find('cut short') or result:find('wire type') or result:find('number'), result)
            end
        end

        local ok, reason = pcall(pb.load, descriptors:sub(1, -9))
        assert(not ok and reason:find('not a whole descriptor set'))
        """);
}
