namespace Velmor.Lua;

/// <summary>One option of a format, with the byte order and the alignment in force where it stands.</summary>
/// <param name="Size">0 where the data decides it.</param>
internal readonly record struct StructItem(StructItemKind Kind, int Size, bool IsBigEndian, int LargestAlignment)
{
    /// <summary>How many bytes of padding come before the item if the previous one ends at the offset.</summary>
    public int PaddingAt(long offset)
    {
        var isNumber = Kind is StructItemKind.Signed or StructItemKind.Unsigned or StructItemKind.Real;
        var alignment = isNumber ? Math.Min(Size, LargestAlignment) : 1;
        return (int)((alignment - offset % alignment) % alignment);
    }

    public void Write(ulong bits, Span<byte> bytes)
    {
        for (var place = 0; place < Size; place++)
            bytes[place] = (byte)(bits >> ShiftOf(place));
    }

    public ulong Read(ReadOnlySpan<byte> bytes)
    {
        var bits = 0UL;
        for (var place = 0; place < Size; place++)
            bits |= (ulong)bytes[place] << ShiftOf(place);
        return bits;
    }

    private int ShiftOf(int place) => 8 * (IsBigEndian ? Size - 1 - place : place);
}
