/*
 * Reverses the bytes of a value, either unconditionally or only where the machine's own order
 * differs from the one asked for. Reversing twice restores the value, so the same call converts to
 * an order and back from it.
 */
using System.Buffers.Binary;

namespace Moravell;

/// <summary>Changes of byte order. A floating-point value is turned as its bit pattern.</summary>
public static class Converter
{
    /// <summary>
    /// For example, 0x01020304 becomes 0x04030201.
    /// </summary>
    public static int swapByteOrder(int v) => BinaryPrimitives.ReverseEndianness(v);

    public static uint swapByteOrder(uint v) => BinaryPrimitives.ReverseEndianness(v);

    public static ushort swapByteOrder(ushort v) => BinaryPrimitives.ReverseEndianness(v);

    public static long swapByteOrder(long v) => BinaryPrimitives.ReverseEndianness(v);

    /// <summary>
    /// The result only carries the turned bits and is no longer a meaningful number until it is
    /// turned back.
    /// </summary>
    public static double swapByteOrder(double v) =>
        BitConverter.Int64BitsToDouble(swapByteOrder(BitConverter.DoubleToInt64Bits(v)));

    public static int GetBigEndian(int v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;

    public static uint GetBigEndian(uint v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;

    public static ushort GetBigEndian(ushort v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;

    public static long GetBigEndian(long v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;

    public static double GetBigEndian(double v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;

    /// <summary>
    /// Goes through the int overload to keep to 32 bits; a float given to swapByteOrder would widen
    /// to a double and have eight bytes turned.
    /// </summary>
    public static float GetBigEndian(float v) =>
        BitConverter.Int32BitsToSingle(GetBigEndian(BitConverter.SingleToInt32Bits(v)));

    public static int GetLittleEndian(int v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);

    public static uint GetLittleEndian(uint v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);

    public static ushort GetLittleEndian(ushort v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);

    public static double GetLittleEndian(double v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
}
