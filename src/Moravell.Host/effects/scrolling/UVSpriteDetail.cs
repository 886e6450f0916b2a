/// <summary>Scrolls the mask, "_MaskTex", over a still main texture.</summary>
public sealed class UVSpriteDetail : TextureScroller
{
    protected override string TextureName => "_MaskTex";
}
