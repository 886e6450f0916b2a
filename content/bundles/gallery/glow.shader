// Light that adds to what lies behind it.
@blend additive

vec4 shade()
{
    return texture(_Texture, uv) * tint;
}
