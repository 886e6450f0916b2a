// The screen blur. Pass 0 shows a picture as it is; passes 1 and 2, 3 and 4, 5 and 6 blur across and then up,
// over 5, 9 and 13 pixels, spaced _Radius pixels apart.
uniform vec2 _TextureTexel;
uniform float _Radius = 1.0;

// The average of light is taken in linear terms, or dark edges eat into bright ones. A gamma of 2 is near enough,
// and squares and roots cost far less than powers.
vec4 take(vec2 at)
{
    vec4 colour = texture(_Texture, at);
#ifdef GAMMA_CORRECTION
    colour.rgb *= colour.rgb;
#endif
    return colour;
}

vec4 give(vec4 colour)
{
#ifdef GAMMA_CORRECTION
    colour.rgb = sqrt(colour.rgb);
#endif
    return colour;
}

// Gaussians over 2, 4 and 6 pixels on either side, each with a spread of half its reach. Each fetch but the middle
// one lands between two pixels, where the card's filtering weighs them for us: half the fetches for the same sum.
const float Weights[12] = float[12](
    0.4026, 0.2987, 0.0, 0.0,
    0.2042, 0.3040, 0.0939, 0.0,
    0.1370, 0.2393, 0.1394, 0.0527);
const float Offsets[12] = float[12](
    0.0, 1.1824, 0.0, 0.0,
    0.0, 1.4073, 3.2942, 0.0,
    0.0, 1.4584, 3.4040, 5.3518);

// `kernel` is 0, 1 or 2, with 1, 2 or 3 fetches on either side of the middle.
vec4 blur(vec2 direction, int kernel)
{
    vec2 stride = direction * _TextureTexel * _Radius;
    int first = kernel * 4;
    vec4 sum = take(uv) * Weights[first];
    for (int pair = 1; pair <= kernel + 1; pair++)
    {
        vec2 shift = stride * Offsets[first + pair];
        sum += (take(uv + shift) + take(uv - shift)) * Weights[first + pair];
    }
    return give(sum);
}

@pass
vec4 shade() { return texture(_Texture, uv); }
@pass
vec4 shade() { return blur(vec2(1.0, 0.0), 0); }
@pass
vec4 shade() { return blur(vec2(0.0, 1.0), 0); }
@pass
vec4 shade() { return blur(vec2(1.0, 0.0), 1); }
@pass
vec4 shade() { return blur(vec2(0.0, 1.0), 1); }
@pass
vec4 shade() { return blur(vec2(1.0, 0.0), 2); }
@pass
vec4 shade() { return blur(vec2(0.0, 1.0), 2); }
