/*
 * Replays recorded draws through plain OpenGL, as the cost that an engine's frame is held against.
 * The constructor links one program and uploads a mesh and a texture for every draw, keeping their
 * GL names and the index count. DrawFrame then walks that list in recorded order and swaps the
 * window's buffers, uploading nothing. The window's context must be current for both.
 */
using Moravell.Desktop;
using Silk.NET.OpenGL;

namespace Moravell.Bench;

/// <summary>The yardstick for a frame: the same quads from buffers that never change, with no engine at all.</summary>
internal sealed unsafe class BareGlLoop
{
    /// <summary>
    /// Points are in pixels of a 1280 by 720 screen: dividing by half the size and subtracting 1
    /// takes (0, 0) to (-1, -1) and (640, 360) to the centre.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 point; layout(location = 1) in vec2 pointUv; layout(location = 2) in vec4 color;
        out vec2 uv; out vec4 tint;
        void main() { uv = pointUv; tint = color; gl_Position = vec4(point / vec2(640, 360) - 1.0, 0, 1); }
        """;

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D picture; in vec2 uv; in vec4 tint; out vec4 result;
        void main() { result = texture(picture, uv) * tint; }
        """;

    private readonly GL gl = GL.GetApi(SdlWindow.FindGlFunction);
    private readonly SdlWindow window;
    private readonly uint program;
    private readonly (uint Mesh, uint Texture, int Count)[] calls;

    public BareGlLoop(SdlWindow window, IEnumerable<RecordedDraw> draws)
    {
        (this.window, program) = (window, gl.CreateProgram());
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, FragmentSource);
        gl.LinkProgram(program);
        // A stage that failed to compile also fails the link, so this one check covers both
        // shaders.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(program));

        // The draws are read and copied here, so the engine that recorded them may be gone by the
        // first DrawFrame.
        calls = [.. draws.Select(draw => (Store(draw), Store((Texture2D)draw.Texture!), draw.Indices.Count))];
    }

    public void DrawFrame()
    {
        // The engine shares the context, and counts on its own vertex array staying bound.
        var enginesMesh = (uint)gl.GetInteger(GetPName.VertexArrayBinding);
        gl.Disable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
        // The source colour is added whole, so it must already be multiplied by its alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.UseProgram(program);
        foreach (var (mesh, texture, count) in calls)
        {
            gl.BindVertexArray(mesh);
            gl.BindTexture(TextureTarget.Texture2D, texture);
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, null);
        }

        window.SwapBuffers();
        gl.BindVertexArray(enginesMesh);
    }

    private void Attach(ShaderType type, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
    }

    private uint Store(RecordedDraw draw)
    {
        new GlMesh(gl).Draw([.. draw.Vertices], [.. draw.Indices]);
        // Draw leaves its vertex array bound, so the binding tells the mesh's name.
        return (uint)gl.GetInteger(GetPName.VertexArrayBinding);
    }

    private uint Store(Texture2D texture)
    {
        var copy = new GlTexture(gl, texture.Width, texture.Height);
        copy.Upload(texture.Pixels, new PixelArea(0, 0, texture.Width, texture.Height));
        copy.Bind(texture.Filter, texture.Wrap);
        return copy.Handle;
    }
}
