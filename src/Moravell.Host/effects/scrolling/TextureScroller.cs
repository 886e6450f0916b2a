/// <summary>A texture scroller that starts from an offset of its own and never ends.</summary>
public abstract class TextureScroller : OffsetScroller
{
    /// <summary>The u offset at enable.</summary>
    public float StartX { get; set; }

    /// <summary>The v offset at enable.</summary>
    public float StartY { get; set; }

    protected override float StartU => StartX;

    protected override float StartV => StartY;
}
