/*
 * Tests the MessagePack values: their exact bytes, their equality, their exchange with another
 * implementation and their refusal of bad data. Most tests encode a value, parse the bytes and
 * compare the two, while the others feed Parse bytes that are malformed, cut short or changed at
 * random. Document builds the mixed sample that the exchange and the mutation test share, in a
 * large and a small size. Throughout, InvalidDataException is the one failure that Parse may show
 * for bad bytes.
 */
using Velmor.MessagePack;

namespace Velmor.Services.Tests;

public sealed class ValueTests
{
    /// <summary>
    /// The expected bytes are fixed and not always the shortest. The number's type counts too: 1u
    /// takes the full eight-byte form, while 3.0, a double without a fraction, is written as the
    /// integer 3. Changing a form changes the bytes that others receive, even if parsing still
    /// works.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "CC80")]
    [InlineData(65_535, "CDFFFF")]
    [InlineData(4_294_967_295L, "CEFFFFFFFF")]
    [InlineData(4_294_967_296, "D30000000100000000")]
    [InlineData(-31, "E1")]
    [InlineData(-32, "D0E0")]
    [InlineData(-127, "D081")]
    [InlineData(-128, "D1FF80")]
    [InlineData(-32_767, "D18001")]
    [InlineData(-32_768, "D2FFFF8000")]
    [InlineData(-2_147_483_647, "D280000001")]
    [InlineData(-2_147_483_648, "D3FFFFFFFF80000000")]
    [InlineData(1u, "CF0000000000000001")]
    [InlineData(1.5f, "CA3FC00000")]
    [InlineData(1.5, "CB3FF8000000000000")]
    [InlineData(3.0, "03")]
    public void NumbersHaveTheirFixedForms(object number, string bytes)
    {
        var value = Value.Of(number);
        Assert.Equal(bytes, Convert.ToHexString(value.Encode()));
        Assert.Equal(value, Value.Parse(value.Encode()));
    }

    /// <summary>
    /// The lengths lie on both sides of the points where the header changes: a text of 31 has its
    /// length within the one byte BF, and one of 32 needs D9 and a length byte.
    /// </summary>
    [Theory]
    [InlineData("text", 0, "A0")]
    [InlineData("text", 31, "BF")]
    [InlineData("text", 32, "D920")]
    [InlineData("text", 256, "DA0100")]
    [InlineData("text", 65_536, "DB00010000")]
    [InlineData("binary", 0, "C400")]
    [InlineData("binary", 256, "C50100")]
    [InlineData("binary", 65_536, "C600010000")]
    [InlineData("array", 15, "9F")]
    [InlineData("array", 16, "DC0010")]
    [InlineData("array", 65_536, "DD00010000")]
    [InlineData("map", 15, "8F")]
    [InlineData("map", 16, "DE0010")]
    [InlineData("map", 65_536, "DF00010000")]
    public void LengthsHaveTheirFixedForms(string kind, int length, string header)
    {
        var value = kind switch
        {
            "text" => Value.OfText(new string('x', length)),
            "binary" => Value.OfBinary(new byte[length]),
            "array" => new ArrayValue(),
            _ => new MapValue(),
        };
        // The cast gives null for the other kinds, so each loop fills only its own container and
        // otherwise runs without effect.
        for (var item = 0; item < length; item++)
            (value as ArrayValue)?.Add(null);
        for (var key = 0; key < length; key++)
            (value as MapValue)?.Add($"{key}", null);

        var bytes = value.Encode();
        // Two hex digits make a byte, so "DA0100" is compared with the first 3 bytes.
        Assert.Equal(header, Convert.ToHexString(bytes[..(header.Length / 2)]));
        Assert.Equal(value, Value.Parse(bytes));
    }

    [Fact]
    public void ContainersAreEqualByTheirItemsWhateverKindTheWireGaveTheirIntegers()
    {
        var (list, other, built) = (new ArrayValue(), new ArrayValue(), new MapValue());
        Array.ForEach([200, -1], number => list.Add(number));
        Array.ForEach([201, -1], number => other.Add(number));
        // The list serves as a key here and as a value below, so lookup by content is tested too.
        built.Add(list, "by list");
        built.Add("list", list);

        var parsed = (MapValue)Value.Parse(built.Encode());
        // The 200 went in as a signed int and comes back as unsigned. Equality and hash code must
        // overlook this, or Find would miss the list that is used as a key.
        Assert.Equal(ValueKind.Unsigned, parsed["list"][0].Kind);
        Assert.Equal(built, parsed);
        Assert.Equal(built.GetHashCode(), parsed.GetHashCode());
        Assert.Equal("by list", parsed.Find(list)?.AsText());
        // This list differs only in its first item, 201 instead of 200.
        Assert.Null(parsed.Find(other));
        Assert.NotEqual(list, other);
    }

    [Fact]
    public void AnIndependentImplementationReadsOursAndWeReadIts()
    {
        var document = Document(large: true);
        using var peer = Python.Start("tests/Velmor.Services.Tests/messagepack/peer.py");
        // The peer takes one line of hex and answers with one, so neither side has to know the
        // length beforehand.
        peer.StandardInput.WriteLine(Convert.ToHexString(document.Encode()));
        var theirs = Convert.FromHexString(peer.StandardOutput.ReadLine()!);

        // The peer writes the shortest forms, so its bytes differ while the values do not.
        Assert.NotEqual(document.Encode(), theirs);
        Assert.Equal(document.ToString(), Value.Parse(theirs).ToString());
        Assert.Equal("key 200", Value.Parse(theirs)["by number"][200].AsText());
    }

    /// <summary>
    /// The third case holds the key 1 twice, once as 01 and once as CC01: unlike bytes but equal
    /// keys. The last four announce huge lengths with a single byte behind them.
    /// </summary>
    [Theory]
    [InlineData("C1")]
    [InlineData("D40100")]
    [InlineData("820100CC0100")]
    [InlineData("DD7FFFFFFF00")]
    [InlineData("DFFFFFFFFF00")]
    [InlineData("DB7FFFFFFF00")]
    [InlineData("C6FFFFFFFF00")]
    public void MalformedDataIsRefused(string bytes) =>
        Assert.Throws<InvalidDataException>(() => Value.Parse(Convert.FromHexString(bytes)));

    [Fact]
    public void NeitherDepthNorAnnouncedCountsCanExhaustTheProcess()
    {
        // Each 0x91 opens an array of one item, which makes a million levels. Plain recursion
        // would overflow the stack, and .NET cannot catch that.
        Assert.Throws<InvalidDataException>(() => Value.Parse([.. Enumerable.Repeat((byte)0x91, 1_000_000)]));

        // A hundred nested arrays, each of which announces as many items as the data could hold.
        var headers = string.Concat(Enumerable.Repeat("DCFFFF", 100));
        byte[] greedy = [.. Convert.FromHexString(headers), .. new byte[65_535]];
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Value.Parse(greedy));
        // The input is 65,835 bytes long, so about 1 MB may be allocated. Reserving 65,535
        // references for each of the hundred arrays would take some 52 MB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 16 * greedy.Length);

        // An array that contains itself has no end, so encoding must give up with an exception
        // too.
        var cycle = new ArrayValue();
        cycle.Add(cycle);
        Assert.Throws<InvalidDataException>(cycle.Encode);
    }

    [Fact]
    public void CutDataIsRefusedAndMutatedDataIsRefusedOrReadSoundly()
    {
        var valid = Document(large: false).Encode();
        // Covers each shorter beginning of the data, the empty one included.
        for (var length = 0; length < valid.Length; length++)
            Assert.Throws<InvalidDataException>(() => Value.Parse(valid[..length]));

        // The fixed seed gives the same mutants on each run of the same runtime, so a failure can
        // be repeated.
        var random = new Random(5);
        for (var round = 0; round < 5_000; round++)
        {
            var mutant = valid.ToArray();
            // The upper bound is exclusive, so one to three bytes are overwritten, in a fresh copy
            // each round.
            for (var flips = random.Next(1, 4); flips > 0; flips--)
                mutant[random.Next(mutant.Length)] = (byte)random.Next(256);
            // A mutant that can be read must also survive being encoded and parsed again.
            if (Record.Exception(() => Value.Parse(Value.Parse(mutant).Encode())) is { } error)
                Assert.IsType<InvalidDataException>(error);
        }
    }

    private static MapValue Document(bool large)
    {
        var (numbers, byNumber, document) = (new ArrayValue(), new MapValue(), new MapValue());
        // The large document takes all 64 bit positions, which gives 256 numbers; the small one
        // takes every seventh, which gives 40. Typing the items as object keeps ulong, long and
        // double apart instead of turning them into one common type.
        for (var bit = 0; bit < 64; bit += large ? 1 : 7)
            Array.ForEach<object>([1UL << bit, -1L << bit, (1L << bit) - 1, bit + 0.25], numbers.Add);
        // 70,000 entries exceed a 16-bit count, and 17 exceed the 15 that fit into a one-byte
        // header.
        for (var key = 0; key < (large ? 70_000 : 17); key++)
            byNumber.Add(key, $"key {key}");

        document.Add("numbers", numbers);
        document.Add("by number", byNumber);
        document.Add("nothing", null);
        document.Add(true, false);
        // The first character takes 3 bytes in UTF-8, so the key is exactly as many bytes long as
        // the length says, and so is the binary value.
        foreach (var length in large ? [31, 32, 255, 256, 65_535, 65_536] : new[] { 3, 40 })
            document.Add($"文{new string('x', length - 3)}", Enumerable.Repeat((byte)7, length).ToArray());
        return document;
    }
}
