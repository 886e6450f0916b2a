/*
 * Formats colours as hexadecimal text and converts integers to and from big-endian bytes. The
 * ToBytes overloads share one generic writer, while each reader first checks that the array has
 * exactly the size of its type.
 */
using System.Buffers.Binary;

namespace Qelt;

/// <summary>Colours as text, and integers as big-endian bytes. Bytes of the wrong length read as 0.</summary>
public static class Util
{
    /// <summary>The colour as "RRGGBBAA".</summary>
    public static string ToHex(Color c) => $"{Scale(c.R):X2}{Scale(c.G):X2}{Scale(c.B):X2}{Scale(c.A):X2}";

    public static byte[] ToBytes(short v) => BigEndian(v);

    public static byte[] ToBytes(ushort v) => BigEndian(v);

    public static byte[] ToBytes(int v) => BigEndian(v);

    public static byte[] ToBytes(uint v) => BigEndian(v);

    public static byte[] ToBytes(long v) => BigEndian(v);

    public static short ToShort(byte[] b) =>
        b.Length == sizeof(short) ? BinaryPrimitives.ReadInt16BigEndian(b) : default;

    public static int ToInt(byte[] b) => b.Length == sizeof(int) ? BinaryPrimitives.ReadInt32BigEndian(b) : 0;

    public static long ToLong(byte[] b) => b.Length == sizeof(long) ? BinaryPrimitives.ReadInt64BigEndian(b) : 0;

    /// <summary>
    /// Maps 0 to 1 onto 0 to 255; 0.5 gives 127.5, which rounds to the even 128, "80" in hex.
    /// </summary>
    private static int Scale(float component) => (int)MathF.Round(component * 255);

    private static byte[] BigEndian<T>(T value)
        where T : IBinaryInteger<T>
    {
        // The array is as long as the type is wide: the int 258 becomes 0, 0, 1, 2.
        var bytes = new byte[value.GetByteCount()];
        value.WriteBigEndian(bytes);
        return bytes;
    }
}
