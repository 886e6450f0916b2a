// Smears each pixel towards _Centre, by _Strength of its distance from there, over 12 samples.
uniform float _Strength = 0.1;
uniform vec2 _Centre = vec2(0.5, 0.5);

vec4 shade()
{
    vec2 outward = uv - _Centre;
    vec4 sum = vec4(0.0);
    for (int index = 0; index < 12; index++)
        sum += texture(_Texture, _Centre + outward * (1.0 - _Strength * float(index) / 11.0));
    return sum / 12.0;
}
