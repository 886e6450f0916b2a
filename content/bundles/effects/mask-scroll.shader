// The main texture, seen only where the alpha of "_MaskTex" lets it through. Scrolling the mask sweeps a band of
// light over a picture that stays still; scrolling the main texture moves the picture under a still mask.
uniform sampler2D _MaskTex;
uniform vec4 _MaskTexTiling;

vec4 shade()
{
    float mask = texture(_MaskTex, meshUv * _MaskTexTiling.xy + _MaskTexTiling.zw).a;
    return texture(_Texture, uv) * tint * mask;
}
