namespace VelmorEngine;

/// <summary>A colour with straight alpha on the scale 0 to 1. Larger components are kept and show as full.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>The colour at <paramref name="amount"/> of the way; it overshoots outside 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        Span<byte> bytes = [0, 0, 0, 255];
        var isValid = text is ['#', .. { Length: 6 or 8 } digits]
            && Convert.FromHexString(digits, bytes, out _, out _) == System.Buffers.OperationStatus.Done;
        color = isValid ? new Color32(bytes[0], bytes[1], bytes[2], bytes[3]) : Clear;
        return isValid;
    }
}
