namespace VelmorEngine.UI;

/// <summary>Where a text lies in its rectangle: three rows of three places.</summary>
public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
