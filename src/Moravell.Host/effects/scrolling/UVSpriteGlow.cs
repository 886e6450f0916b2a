/// <summary>Scrolls the glow map, "_GlowMap", over a still main texture.</summary>
public sealed class UVSpriteGlow : TextureScroller
{
    protected override string TextureName => "_GlowMap";
}
