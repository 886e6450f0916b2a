namespace VelmorEngine;

/// <summary>One way in which a shader draws.</summary>
/// <param name="FragmentCode">GLSL that defines <c>vec4 shade()</c>.</param>
/// <param name="VertexCode">GLSL that defines <c>vec3 place(vec3 point)</c>; null if the vertices stay put.</param>
public sealed record ShaderPass(string FragmentCode, string? VertexCode, BlendMode Blend)
{
    /// <summary>False for a pass that is the same whichever keywords are on.</summary>
    public bool HasVariants { get; } = $"{FragmentCode}{VertexCode}".Contains("#if");
}
