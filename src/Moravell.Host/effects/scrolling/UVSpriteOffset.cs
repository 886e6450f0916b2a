/// <summary>
/// Scrolls the main texture, after a wait, until an offset that moves reaches its end; the texture then rests at the
/// last offset short of the end. The test is one-sided, so a negative speed scrolls for ever.
/// </summary>
public sealed class UVSpriteOffset : OffsetScroller
{
    /// <summary>The u offset at enable.</summary>
    public float StartOffsetX { get; set; }

    /// <summary>The v offset at enable.</summary>
    public float StartOffsetY { get; set; }

    /// <summary>The u offset that ends the scroll.</summary>
    public float EndOffsetX { get; set; }

    /// <summary>The v offset that ends the scroll.</summary>
    public float EndOffsetY { get; set; }

    /// <summary>Seconds from enable to the first step.</summary>
    public float delay { get; set; }

    protected override string TextureName => Material.MainTextureName;

    protected override float StartU => StartOffsetX;

    protected override float StartV => StartOffsetY;

    protected override float? StartDelay => delay;

    protected override bool HasEndedX() => EndOffsetX <= OffsetX;

    protected override bool HasEndedY() => EndOffsetY <= OffsetY;
}
