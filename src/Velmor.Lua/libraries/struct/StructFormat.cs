namespace Velmor.Lua;

/// <summary>Reads a format string of the struct library, option by option.</summary>
internal ref struct StructFormat(ReadOnlySpan<byte> format)
{
    private ReadOnlySpan<byte> rest = format;
    private bool isBigEndian = !BitConverter.IsLittleEndian;
    private int alignment = 1;

    public StructItem Current { get; private set; }

    public readonly StructFormat GetEnumerator() => this;

    public bool MoveNext()
    {
        while (!rest.IsEmpty)
        {
            var option = (char)rest[0];
            rest = rest[1..];
            if (TryApplySetting(option))
                continue;

            var (kind, size) = ReadItem(option);
            Current = new StructItem(kind, size, isBigEndian, alignment);
            return true;
        }

        return false;
    }

    private bool TryApplySetting(char option)
    {
        if (option is '<' or '>' or '=')
            isBigEndian = option == '=' ? !BitConverter.IsLittleEndian : option == '>';
        else if (option == '!')
            alignment = ReadAlignment();
        else
            return option == ' ';
        return true;
    }

    private (StructItemKind Kind, int Size) ReadItem(char option)
    {
        var integer = char.IsLower(option) ? StructItemKind.Signed : StructItemKind.Unsigned;
        return option switch
        {
            'b' or 'B' => (integer, sizeof(byte)),
            'h' or 'H' => (integer, sizeof(short)),
            'i' or 'I' => (integer, ReadIntegerSize()),
            'l' or 'L' => (integer, sizeof(long)),
            'f' => (StructItemKind.Real, sizeof(float)),
            'd' => (StructItemKind.Real, sizeof(double)),
            'c' => (StructItemKind.Characters, ReadCount() ?? 1),
            's' => (StructItemKind.ZeroEnded, 0),
            'x' => (StructItemKind.Padding, 1),
            _ => throw new LuaException($"'{option}' is not a format option"),
        };
    }

    private int ReadIntegerSize() => (ReadCount() ?? sizeof(int)) is >= 1 and <= sizeof(long) and var size
        ? size
        : throw new LuaException("an integer has from 1 to 8 bytes");

    private int ReadAlignment() => (ReadCount() ?? sizeof(long)) is var count && int.IsPow2(count)
        ? count
        : throw new LuaException("an alignment is a power of 2");

    private int? ReadCount()
    {
        var end = rest.IndexOfAnyExceptInRange((byte)'0', (byte)'9');
        var digits = end < 0 ? rest : rest[..end];
        rest = rest[digits.Length..];
        if (digits.IsEmpty)
            return null;
        return int.TryParse(digits, out var count) ? count : throw new LuaException("a size is too large");
    }
}
