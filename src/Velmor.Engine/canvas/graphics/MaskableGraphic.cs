namespace VelmorEngine.UI;

/// <summary>A graphic that can choose whether the masks above it cut it.</summary>
public abstract class MaskableGraphic : Graphic
{
    /// <summary>If false, the graphic shows whole, over the rest of what its outermost mask holds.</summary>
    public bool IsMaskable { get; set; } = true;

    internal override bool EscapesMasks => !IsMaskable;
}
