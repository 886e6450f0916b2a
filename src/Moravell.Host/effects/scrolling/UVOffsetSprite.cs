/// <summary>Scrolls the main texture from the moment it is enabled.</summary>
public sealed class UVOffsetSprite : TextureScroller
{
    protected override string TextureName => Material.MainTextureName;
}
