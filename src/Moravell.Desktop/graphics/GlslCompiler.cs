/*
 * Builds a complete shader program from a pass: Link wraps the pass's vertex and fragment code in
 * shared declarations and a main function, has Attach compile each stage, and links the two. The
 * caller owns the returned program and must delete it. The names declared in the two sources, such
 * as uv, tint and the attribute locations, form the contract that pass code and mesh set-up rely
 * on.
 */
using Silk.NET.OpenGL;

namespace Moravell.Desktop;

/// <summary>Wraps a pass's code in what every shader has in common, and has the driver compile it.</summary>
internal static class GlslCompiler
{
    /// <exception cref="InvalidDataException">The driver refuses the code.</exception>
    public static uint Link(GL gl, ShaderPass pass, string keywords)
    {
        var program = gl.CreateProgram();
        // Both stages are compiled even if the first fails, so a single exception can carry the
        // faults of both.
        var faults = Attach(gl, program, ShaderType.VertexShader, VertexSource(pass, keywords))
            + Attach(gl, program, ShaderType.FragmentShader, FragmentSource(pass, keywords));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
            return program;

        // A stage's own log is preferred, because the link log is the only one left to ask when
        // both stages compiled but do not fit together.
        var reason = faults.Length > 0 ? faults : gl.GetProgramInfoLog(program);
        gl.DeleteProgram(program);
        throw new InvalidDataException(reason.Trim());
    }

    /// <summary>Compiles one stage into the program, and returns what the driver found wrong with it.</summary>
    private static string Attach(GL gl, uint program, ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        var faults = gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0 ? gl.GetShaderInfoLog(stage) : "";
        gl.AttachShader(program, stage);

        // It lives on for as long as the program does.
        gl.DeleteShader(stage);
        return faults;
    }

    /// <summary>
    /// A pass without vertex code gets a place function that returns the point unchanged, so main
    /// can call it either way. The tint leaves with its colour multiplied by its alpha: a red of
    /// 1.0 at alpha 0.5 becomes 0.5.
    /// </summary>
    private static string VertexSource(ShaderPass pass, string keywords) => $$"""
        #version 330 core
        {{keywords}}
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexUv;
        layout(location = 2) in vec4 vertexColor;
        uniform mat4 _WorldToClip;
        uniform vec4 _TextureTiling;
        uniform vec4 _Tint = vec4(1.0);
        out vec2 uv;
        out vec2 meshUv;
        out vec4 tint;
        {{pass.VertexCode ?? "vec3 place(vec3 point) { return point; }"}}
        void main()
        {
            vec4 color = vertexColor * _Tint;
            tint = vec4(color.rgb * color.a, color.a);
            meshUv = vertexUv;
            uv = vertexUv * _TextureTiling.xy + _TextureTiling.zw;
            gl_Position = _WorldToClip * vec4(place(vertexPosition), 1.0);
        }
        """;

    /// <summary>
    /// The pass must define shade, which main calls. The #line directive restarts the count just
    /// before the pass's code, so the driver's messages give lines within that code and not within
    /// the wrapper.
    /// </summary>
    private static string FragmentSource(ShaderPass pass, string keywords) => $$"""
        #version 330 core
        {{keywords}}
        uniform sampler2D _Texture;
        uniform vec2 _TargetSize;
        in vec2 uv;
        in vec2 meshUv;
        in vec4 tint;
        out vec4 fragmentColor;
        vec2 screenUv() { return gl_FragCoord.xy / _TargetSize; }
        #line 1
        {{pass.FragmentCode}}
        void main() { fragmentColor = shade(); }
        """;
}
