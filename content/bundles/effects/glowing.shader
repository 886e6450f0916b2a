// The main texture with gleams of "_GlowMap" added over it, in the colour of "_GlowColor", whose alpha is their
// strength. "_MaskTex", where it is given, says where the gleams may show; unset it lets them show everywhere.
uniform sampler2D _GlowMap;
uniform vec4 _GlowMapTiling;
uniform sampler2D _MaskTex;
uniform vec4 _MaskTexTiling;
uniform vec4 _GlowColor = vec4(1.0, 1.0, 1.0, 1.0);

vec4 shade()
{
    vec4 base = texture(_Texture, uv) * tint;
    float gleam = texture(_GlowMap, meshUv * _GlowMapTiling.xy + _GlowMapTiling.zw).r;
    float mask = texture(_MaskTex, meshUv * _MaskTexTiling.xy + _MaskTexTiling.zw).a;

    // Premultiplied: the light is added within the picture's own coverage, so clear parts stay clear.
    return vec4(base.rgb + _GlowColor.rgb * (gleam * mask * _GlowColor.a * base.a), base.a);
}
