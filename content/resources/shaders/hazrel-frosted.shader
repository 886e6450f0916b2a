// A panel of frosted glass: the blurred picture behind it, in the panel's shape, under a veil of its colour.
uniform sampler2D _HazrelTexture;
uniform float _Veil = 0.3;

vec4 shade()
{
    vec4 shape = texture(_Texture, uv) * tint;
    vec4 behind = texture(_HazrelTexture, screenUv());
    return vec4(behind.rgb, 1.0) * shape.a * (1.0 - _Veil) + shape * _Veil;
}
