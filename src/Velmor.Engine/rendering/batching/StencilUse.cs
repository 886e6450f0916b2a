namespace VelmorEngine;

/// <summary>What a draw does on the pixels that lie inside as many mask shapes as it does.</summary>
public enum StencilUse
{
    /// <summary>It colours them.</summary>
    Test,

    /// <summary>It counts one more shape wherever it would have shown.</summary>
    Raise,

    /// <summary>It takes that count back.</summary>
    Lower,
}
