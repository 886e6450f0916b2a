using System.Buffers.Binary;

namespace Moravell;

/// <summary>Frames of a 16-bit length and that many bytes. The two TCP channels differ in the length's order.</summary>
public sealed class FrameFormat
{
    public const int HeaderLength = sizeof(ushort);

    private readonly bool isBigEndian;

    private FrameFormat(bool isBigEndian) => this.isBigEndian = isBigEndian;

    public static FrameFormat Binary { get; } = new(isBigEndian: false);

    public static FrameFormat Text { get; } = new(isBigEndian: true);

    /// <summary>Refuses a length that 16 bits cannot hold, since the peer would misread all that follows.</summary>
    public static ushort CheckLength(int length) => length <= ushort.MaxValue
        ? (ushort)length
        : throw new ArgumentException($"{length} bytes are too many to send: the most is {ushort.MaxValue}.");

    public byte[] Frame(ReadOnlySpan<byte> payload)
    {
        var length = CheckLength(payload.Length);
        var (low, high) = ((byte)length, (byte)(length >> 8));
        return isBigEndian ? [high, low, .. payload] : [low, high, .. payload];
    }

    public int ReadLength(ReadOnlySpan<byte> header) =>
        isBigEndian ? BinaryPrimitives.ReadUInt16BigEndian(header) : BinaryPrimitives.ReadUInt16LittleEndian(header);
}
