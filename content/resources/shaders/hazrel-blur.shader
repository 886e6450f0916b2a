// The screen blur. Pass 0 shows a picture as it is; passes 1 and 2, 3 and 4, 5 and 6 blur across and then up,
// over 5, 9 and 13 pixels, _Radius pixels apart.
uniform vec2 _TextureTexel;
uniform float _Radius = 1.0;

// The average of light is taken in linear terms, or dark edges eat into bright ones.
vec4 take(vec2 at)
{
    vec4 colour = texture(_Texture, at);
#ifdef GAMMA_CORRECTION
    colour.rgb = pow(colour.rgb, vec3(2.2));
#endif
    return colour;
}

vec4 give(vec4 colour)
{
#ifdef GAMMA_CORRECTION
    colour.rgb = pow(colour.rgb, vec3(1.0 / 2.2));
#endif
    return colour;
}

// A Gaussian of `reach` pixels on either side, whose spread is half of that.
vec4 blur(vec2 direction, int reach)
{
    float spread = float(reach) / 2.0;
    vec2 stride = direction * _TextureTexel * _Radius;
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int offset = -reach; offset <= reach; offset++)
    {
        float weight = exp(-float(offset * offset) / (2.0 * spread * spread));
        sum += take(uv + stride * float(offset)) * weight;
        total += weight;
    }
    return give(sum / total);
}

@pass
vec4 shade() { return texture(_Texture, uv); }
@pass
vec4 shade() { return blur(vec2(1.0, 0.0), 2); }
@pass
vec4 shade() { return blur(vec2(0.0, 1.0), 2); }
@pass
vec4 shade() { return blur(vec2(1.0, 0.0), 4); }
@pass
vec4 shade() { return blur(vec2(0.0, 1.0), 4); }
@pass
vec4 shade() { return blur(vec2(1.0, 0.0), 6); }
@pass
vec4 shade() { return blur(vec2(0.0, 1.0), 6); }
