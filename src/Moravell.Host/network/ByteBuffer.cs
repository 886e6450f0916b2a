/*
 * Wraps one memory stream in either a writer or a reader, as the constructor's argument decides.
 * Nothing in the bytes marks a value's type, so reads must follow the order of the writes. Texts
 * carry a two-byte length before them and byte arrays a four-byte one.
 */
using System.Buffers.Binary;
using System.Text;
using Velmor.Lua;

namespace Moravell;

/// <summary>
/// A message of the game-server channel: made empty to be written, or from bytes to be read. Integers are
/// little-endian and floating-point values big-endian.
/// </summary>
public class ByteBuffer
{
    /// <summary>
    /// Until Close clears all three, the stream is set together with exactly one of writer and
    /// reader.
    /// </summary>
    private MemoryStream? stream;
    private BinaryWriter? writer;
    private BinaryReader? reader;

    public ByteBuffer()
        : this(null)
    {
    }

    public ByteBuffer(byte[]? data)
    {
        if (data is null)
            writer = new BinaryWriter(stream = new MemoryStream());
        else
            reader = new BinaryReader(stream = new MemoryStream(data));
    }

    private BinaryWriter Writer => writer ?? throw Refusal("written");

    private BinaryReader Reader => reader ?? throw Refusal("read");

    public void WriteByte(byte v) => Writer.Write(v);

    public void WriteShort(ushort v) => Writer.Write(v);

    public void WriteInt(int v) => Writer.Write(v);

    public void WriteLong(long v) => Writer.Write(v);

    /// <summary>
    /// The bits are reversed because WriteInt puts the low byte first: 1.0f is 0x3F800000, turned
    /// to 0x0000803F, and goes out as 3F 80 00 00.
    /// </summary>
    public void WriteFloat(float v) => WriteInt(BinaryPrimitives.ReverseEndianness(BitConverter.SingleToInt32Bits(v)));

    public void WriteDouble(double v) =>
        WriteLong(BinaryPrimitives.ReverseEndianness(BitConverter.DoubleToInt64Bits(v)));

    public void WriteString(string v)
    {
        var bytes = Encoding.UTF8.GetBytes(v);
        // Counts UTF-8 bytes, not characters: "é" goes out as 02 00 C3 A9.
        WriteShort(FrameFormat.CheckLength(bytes.Length));
        Writer.Write(bytes);
    }

    public void WriteBytes(byte[] v)
    {
        ArgumentNullException.ThrowIfNull(v);
        WriteInt(v.Length);
        Writer.Write(v);
    }

    public void WriteBuffer(LuaString v) => WriteBytes(v.Bytes!);

    public byte ReadByte() => Reader.ReadByte();

    public ushort ReadShort() => Reader.ReadUInt16();

    public int ReadInt() => Reader.ReadInt32();

    public long ReadLong() => Reader.ReadInt64();

    public float ReadFloat() => BitConverter.Int32BitsToSingle(BinaryPrimitives.ReverseEndianness(ReadInt()));

    public double ReadDouble() => BitConverter.Int64BitsToDouble(BinaryPrimitives.ReverseEndianness(ReadLong()));

    public string ReadString() => Encoding.UTF8.GetString(ReadUpTo(ReadShort()));

    /// <summary>
    /// The length is read first, so what remains is measured after it. A length of 10 with 4 bytes
    /// left gives those 4, while a negative one makes the reader throw.
    /// </summary>
    public byte[] ReadBytes() => ReadUpTo(ReadInt());

    public LuaString ReadBuffer() => new(ReadBytes());

    /// <summary>A copy of everything written so far.</summary>
    public byte[] ToBytes()
    {
        // Throws unless the buffer is open for writing, so the stream below is not null.
        Flush();
        return stream!.ToArray();
    }

    public void Flush() => Writer.Flush();

    public void Close()
    {
        // Closing twice does no harm; later reads and writes throw.
        stream?.Dispose();
        (stream, writer, reader) = (null, null, null);
    }

    // A count beyond the end gives what remains, and must not decide how much is allocated.
    private byte[] ReadUpTo(int count) => Reader.ReadBytes(Math.Min(count, (int)(stream!.Length - stream.Position)));

    private InvalidOperationException Refusal(string use) =>
        new(stream is null ? "The buffer is closed." : $"The buffer was not made to be {use}.");
}
