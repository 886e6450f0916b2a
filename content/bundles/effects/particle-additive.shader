// Particles that add their light to what lies behind them.
@blend additive

vec4 shade()
{
    return texture(_Texture, uv) * tint;
}
