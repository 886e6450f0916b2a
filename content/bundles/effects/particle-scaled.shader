// Particles that grow and shrink with their object, whose world place and scale a ParticleTransform gives as
// "_Center" and "_Scaling": every corner moves away from that place by that scale. It suits particles that live in
// world space, which do not follow their object's scale by themselves.
@blend additive

vec4 shade()
{
    return texture(_Texture, uv) * tint;
}

@vertex
uniform vec4 _Center;
uniform vec4 _Scaling = vec4(1.0, 1.0, 1.0, 0.0);

vec3 place(vec3 point)
{
    return _Center.xyz + (point - _Center.xyz) * _Scaling.xyz;
}
