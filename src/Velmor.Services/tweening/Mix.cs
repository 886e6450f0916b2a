/*
 * Blends two values of one kind by an amount that eased curves may push below 0 or above 1.
 * Numbers are blended in double or wider and narrowed last, while vectors, rotations and colours
 * take the amount as a float.
 */
namespace Velmor.Tweening;

/// <summary>The value at an amount of the way between two, for each kind. The amount may lie outside 0 to 1.</summary>
internal static class Mix
{
    public static float Floats(float from, float to, double amount) => (float)double.Lerp(from, to, amount);

    // Only the distance goes through a double, which keeps values beyond 2^53 exact.
    public static T Integers<T>(T from, T to, double amount)
        where T : IBinaryInteger<T>
    {
        // Int128 holds the gap between the extremes of a 64-bit type, which the type itself could
        // not.
        var start = Int128.CreateChecked(from);
        var distance = Math.Round((double)(Int128.CreateChecked(to) - start) * amount);
        // An overshoot stops at the type's limit: bytes 200 to 250 at 1.5 make 275, kept as 255.
        return T.CreateSaturating(start + (Int128)distance);
    }

    /// <summary>Types the new text over the old one.</summary>
    public static string Texts(string? from, string? to, double amount)
    {
        // Null counts as empty text. From "abcd" to "xy" at 0.5, one new character and the last
        // two old ones give "xcd".
        var (old, typed) = (from ?? "", to ?? "");
        return string.Concat(typed.AsSpan(0, Cut(typed, amount)), old.AsSpan(Cut(old, amount)));
    }

    public static Vector2 Vectors(Vector2 from, Vector2 to, double amount) => Vector2.Lerp(from, to, (float)amount);

    public static Vector3 Vectors(Vector3 from, Vector3 to, double amount) => Vector3.Lerp(from, to, (float)amount);

    public static Vector4 Vectors(Vector4 from, Vector4 to, double amount) => Vector4.Lerp(from, to, (float)amount);

    public static Quaternion Quaternions(Quaternion from, Quaternion to, double amount) =>
        Quaternion.Slerp(from, to, (float)amount);

    public static Color Colors(Color from, Color to, double amount) => Color.Lerp(from, to, (float)amount);

    public static Rect Rects(Rect from, Rect to, double amount) =>
        new(Vectors(from.Min, to.Min, amount), Vectors(from.Size, to.Size, amount));

    public static Padding Paddings(Padding from, Padding to, double amount) => new(
        Floats(from.Left, to.Left, amount),
        Floats(from.Right, to.Right, amount),
        Floats(from.Top, to.Top, amount),
        Floats(from.Bottom, to.Bottom, amount));

    /// <summary>
    /// The clamp keeps the index inside the text when the amount overshoots. A cut that would split
    /// a surrogate pair moves past it.
    /// </summary>
    private static int Cut(string text, double amount)
    {
        var index = (int)Math.Round(text.Length * Math.Clamp(amount, 0, 1));
        return index < text.Length && char.IsLowSurrogate(text[index]) ? index + 1 : index;
    }
}
