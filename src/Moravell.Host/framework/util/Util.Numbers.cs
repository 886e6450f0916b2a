namespace Moravell;

public partial class Util
{
    private const int RandomSteps = 1 << 24;

    /// <summary>The nearest integer, with ties going to the even one. A text is parsed.</summary>
    public static int Int(object? o) => Convert.ToInt32(o);

    /// <inheritdoc cref="Int"/>
    public static long Long(object? o) => Convert.ToInt64(o);

    /// <summary>The value to two decimal places.</summary>
    /// <remarks>Rounded in double precision, where a float just above a tie is still above it once scaled.</remarks>
    public static float Float(object? o) => (float)Math.Round((double)Convert.ToSingle(o), 2);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Random(float min, float max) =>
        (float)double.Lerp(min, max, System.Random.Shared.Next(RandomSteps + 1) / (double)RandomSteps);

    /// <summary>An integer from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int Random(int min, int max) => System.Random.Shared.Next(min, max);
}
