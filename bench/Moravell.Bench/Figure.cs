/*
 * Judges a measured value against a limit and prints the verdict beside it.
 */
namespace Moravell.Bench;

/// <summary>One measured ratio or count, beside its target.</summary>
internal sealed record Figure(string Name, double Value, string Target, bool IsMet)
{
    /// <summary>
    /// The limit itself passes, while NaN compares false and so is missed.
    /// </summary>
    public static Figure AtMost(double limit, string name, double value) =>
        new(name, value, $"at most {limit}", value <= limit);

    public static Figure AtLeast(double limit, string name, double value) =>
        new(name, value, $"at least {limit}", value >= limit);

    public override string ToString() => $"{(IsMet ? "met   " : "MISSED")} {Value,8:0.##}  {Name} ({Target})";
}
