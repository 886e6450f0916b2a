// The main texture with its coordinates turned by "_Rotation", a matrix of texture space (unset, it turns nothing).
// Beyond the texture's edge the edge pixels repeat, so a picture with clear edges turns cleanly.
uniform mat4 _Rotation;

vec4 shade()
{
    vec2 turned = (_Rotation * vec4(meshUv, 0.0, 1.0)).xy;
    return texture(_Texture, turned) * tint;
}
