/// <summary>What scripts cannot do with a 64-bit integer by its operators alone.</summary>
internal static class WideIntegers
{
    public static long Parse(string digits) => long.Parse(digits);

    public static ulong ParseUnsigned(string digits) => ulong.Parse(digits);

    /// <summary>The digits alone, where Lua's <c>tostring</c> appends "LL".</summary>
    public static string ToText(long value) => value.ToString();

    public static string ToUnsignedText(ulong value) => value.ToString();
}
