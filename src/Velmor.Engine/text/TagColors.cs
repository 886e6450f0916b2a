/*
 * Brings each way of writing a colour to the long form that Color.TryParse reads, and gives null
 * for whatever that refuses, which makes RichText show the tag as text.
 */
namespace VelmorEngine;

/// <summary>The values of a colour tag: 3, 4, 6 or 8 hexadecimal digits after "#", or a common name.</summary>
internal static class TagColors
{
    public static Color? Parse(ReadOnlySpan<char> value)
    {
        // Takes stack space by the length of the value, so callers must keep it short; RichText's
        // tag limit leaves at most 24 characters.
        Span<char> lower = stackalloc char[value.Length];
        value.ToLowerInvariant(lower);
        // Short forms double each digit, so "#f80" becomes "#ff8800". An unknown name gives a null
        // string, thus an empty span, which does not parse.
        return lower switch
        {
            ['#', var r, var g, var b] => FromHex(['#', r, r, g, g, b, b]),
            ['#', var r, var g, var b, var a] => FromHex(['#', r, r, g, g, b, b, a, a]),
            ['#', ..] => FromHex(lower),
            _ => FromHex(HexOf(lower)),
        };
    }

    private static Color? FromHex(ReadOnlySpan<char> hex) => Color.TryParse(hex, out var color) ? color : null;

    private static string? HexOf(ReadOnlySpan<char> name) => name switch
    {
        "black" => "#000000",
        "blue" => "#0000FF",
        "brown" => "#A52A2A",
        "cyan" or "aqua" => "#00FFFF",
        "gold" => "#FFD700",
        "gray" or "grey" => "#808080",
        "green" => "#008000",
        "lime" => "#00FF00",
        "magenta" or "fuchsia" => "#FF00FF",
        "maroon" => "#800000",
        "navy" => "#000080",
        "olive" => "#808000",
        "orange" => "#FFA500",
        "pink" => "#FFC0CB",
        "purple" => "#800080",
        "red" => "#FF0000",
        "silver" => "#C0C0C0",
        "teal" => "#008080",
        "white" => "#FFFFFF",
        "yellow" => "#FFFF00",
        _ => null,
    };
}
