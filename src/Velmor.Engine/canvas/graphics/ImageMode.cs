namespace VelmorEngine.UI;

public enum ImageMode
{
    /// <summary>The sprite's border keeps its size and the rest is stretched.</summary>
    Sliced,

    /// <summary>The whole sprite is stretched, border and all.</summary>
    Simple,

    /// <summary>Sliced, and shown only as far as the fill amount.</summary>
    Filled,

    /// <summary>In its own shape and just large enough to cover the rectangle. What overhangs is cut off.</summary>
    Covering,
}
