/// <summary>Scrolls the main texture, after a wait.</summary>
public sealed class UVSprite : TextureScroller
{
    /// <summary>Seconds from enable to the first step.</summary>
    public float delay { get; set; }

    protected override string TextureName => Material.MainTextureName;

    protected override float? StartDelay => delay;
}
