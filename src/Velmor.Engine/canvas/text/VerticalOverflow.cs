namespace VelmorEngine.UI;

/// <summary>What becomes of the lines for which a rectangle is too low.</summary>
public enum VerticalOverflow
{
    /// <summary>They are left out, though never the first.</summary>
    Truncate,

    Overflow,
}
