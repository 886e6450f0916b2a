/// <summary>Scrolls the mask, "_MaskTex", of a glowing material.</summary>
public sealed class UVDetialGlow : TextureScroller
{
    protected override string TextureName => "_MaskTex";
}
