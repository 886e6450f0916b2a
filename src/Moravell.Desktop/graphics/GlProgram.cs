/*
 * Fills in the uniforms of one linked program from a draw call. The constructor asks OpenGL for
 * the active uniforms once and sorts each by name and type into an Origin; Use then walks that
 * list for each draw and fetches each value from the material, the draw state, the call or the
 * target. The program object keeps its uniform values between draws, so a value that a material
 * lacks has to be written back and not skipped.
 */
using Silk.NET.OpenGL;
using Texture = VelmorEngine.Texture;

namespace Moravell.Desktop;

/// <summary>A compiled pass, which knows where in a draw call the value of each of its uniforms is.</summary>
internal sealed unsafe class GlProgram
{
    private const string TilingSuffix = "Tiling";
    private const string TexelSuffix = "Texel";

    private readonly GL gl;
    /// <summary>
    /// Owned by this object until Delete is called.
    /// </summary>
    private readonly uint handle;
    private readonly Uniform[] uniforms;

    public GlProgram(GL gl, uint handle)
    {
        (this.gl, this.handle) = (gl, handle);
        // Counts only uniforms that remained active after linking; one that the shader declares
        // but does not use may be absent.
        uniforms = new Uniform[gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms)];
        for (var index = 0; index < uniforms.Length; index++)
            uniforms[index] = Inspect(index);
    }

    private enum Origin
    {
        Vector,
        Matrix,
        Texture,
        Tiling,
        Texel,
        WorldToClip,
        TargetSize,

        /// <summary>Of a type that materials do not hold. It keeps the value in the source.</summary>
        Source,
    }

    public void Use(in DrawCall call, Vector2 targetSize, GlTextures textures)
    {
        // Has to precede the loop, because the uniform calls write to the program in use.
        gl.UseProgram(handle);
        // The unit counts the samplers met so far: the first texture gets unit 0, the second unit
        // 1.
        var (material, unit) = (call.State.Material, 0);
        foreach (var uniform in uniforms)
        {
            switch (uniform.Origin)
            {
                case Origin.Vector:
                    // Without the fallback, the value of the material drawn before would remain.
                    Set(uniform, material.TryGetVector(uniform.Key, out var value) ? value : uniform.Initial);
                    break;
                case Origin.Matrix:
                    Set(uniform, material.GetMatrix(uniform.Key));
                    break;
                case Origin.Texture:
                    // The texture is bound to the unit first, then the sampler is told that unit's
                    // number, and only then does the count move on.
                    textures.Bind(unit, TextureOf(call.State, uniform.Key));
                    gl.Uniform1(uniform.Location, unit++);
                    break;
                case Origin.Tiling:
                    // The slot is that of the texture whose name precedes the suffix. Scale goes
                    // into x and y, offset into z and w.
                    var (_, scale, offset) = material.GetSlot(uniform.Key);
                    Set(uniform, new Vector4(scale, offset.X, offset.Y));
                    break;
                case Origin.Texel:
                    // The size of one texel: a 256 by 128 texture gives 1/256 and 1/128. No
                    // texture gives 1 and 1, which fits the single white pixel that GlTextures
                    // binds instead.
                    Set(uniform, (Vector2.One / (TextureOf(call.State, uniform.Key)?.Size ?? Vector2.One)).AsVector4());
                    break;
                case Origin.WorldToClip:
                    Set(uniform, call.WorldToClip);
                    break;
                case Origin.TargetSize:
                    Set(uniform, targetSize.AsVector4());
                    break;
            }
        }
    }

    public void Delete() => gl.DeleteProgram(handle);

    /// <summary>
    /// A texture in the draw state replaces the material's main texture only; other names are
    /// looked up in the material.
    /// </summary>
    private static Texture? TextureOf(in DrawState state, string name) =>
        name == Material.MainTextureName && state.Texture is { } drawn ? drawn : state.Material.GetTexture(name);

    /// <summary>
    /// The order matters: the fixed names and the suffixes must be tried before the plain vector
    /// types, which would otherwise take them. "_NoiseTiling" as a vec4 becomes Tiling with the key
    /// "_Noise", but as a vec2 it is an ordinary Vector.
    /// </summary>
    private static (Origin Origin, string Key) OriginOf(string name, UniformType type) => (name, type) switch
    {
        ("_WorldToClip", _) => (Origin.WorldToClip, name),
        ("_TargetSize", _) => (Origin.TargetSize, name),
        (_, UniformType.FloatVec4) when name.EndsWith(TilingSuffix) => (Origin.Tiling, name[..^TilingSuffix.Length]),
        (_, UniformType.FloatVec2) when name.EndsWith(TexelSuffix) => (Origin.Texel, name[..^TexelSuffix.Length]),
        (_, UniformType.Float or (>= UniformType.FloatVec2 and <= UniformType.FloatVec4)) => (Origin.Vector, name),
        (_, UniformType.FloatMat4) => (Origin.Matrix, name),
        (_, UniformType.Sampler2D) => (Origin.Texture, name),
        _ => (Origin.Source, name),
    };

    private Uniform Inspect(int index)
    {
        var name = gl.GetActiveUniform(handle, (uint)index, out _, out var type);
        var location = gl.GetUniformLocation(handle, name);
        var (origin, key) = OriginOf(name, type);
        var initial = Vector4.Zero;
        // Reads the value that the program starts with, before any draw overwrites it. OpenGL
        // writes one to four floats from X on, and the rest stay zero.
        if (origin == Origin.Vector)
            gl.GetUniform(handle, location, &initial.X);
        return new Uniform(location, type, origin, key, initial);
    }

    /// <summary>
    /// The call must match the uniform's declared type, so surplus components are dropped: a float
    /// takes X alone.
    /// </summary>
    private void Set(Uniform uniform, Vector4 value)
    {
        switch (uniform.Type)
        {
            case UniformType.Float: gl.Uniform1(uniform.Location, value.X); break;
            case UniformType.FloatVec2: gl.Uniform2(uniform.Location, value.X, value.Y); break;
            case UniformType.FloatVec3: gl.Uniform3(uniform.Location, value.X, value.Y, value.Z); break;
            default: gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W); break;
        }
    }

    /// <summary>
    /// Passes the 16 floats from M11 on without transposing. Each row of the matrix becomes a
    /// column in the shader, which turns row-vector transforms into column-vector ones.
    /// </summary>
    private void Set(Uniform uniform, Matrix4x4 value) => gl.UniformMatrix4(uniform.Location, 1, false, &value.M11);

    /// <param name="Key">The name under which a material holds the value.</param>
    /// <param name="Initial">Put back for a material that has none, since materials share the program.</param>
    private sealed record Uniform(int Location, UniformType Type, Origin Origin, string Key, Vector4 Initial);
}
