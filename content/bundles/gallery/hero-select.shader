// A portrait seen through a band: it fades out left of _AlphaLX and right of _AlphaRX, across the picture.
uniform float _AlphaLX = 0.0;
uniform float _AlphaRX = 1.0;
uniform float _Softness = 0.08;

vec4 shade()
{
    float shown = smoothstep(_AlphaLX - _Softness, _AlphaLX, uv.x)
        * (1.0 - smoothstep(_AlphaRX, _AlphaRX + _Softness, uv.x));
    return texture(_Texture, uv) * tint * shown;
}
