/*
 * Carries out the engine's draw calls by passing each to the helpers for textures, targets,
 * programs and the mesh, then setting the scissor, stencil and blend state itself. All of them
 * share one GL context, whose state persists between calls, so Draw sets what it depends on each
 * time. Targets and programs both reach the card's textures through the same GlTextures, so a
 * picture drawn into a render texture can be sampled later.
 */
using Silk.NET.OpenGL;
using Shader = VelmorEngine.Shader;
using Texture = VelmorEngine.Texture;

namespace Moravell.Desktop;

/// <summary>Draws with OpenGL. Whatever it still holds at the end goes with the window's context.</summary>
internal sealed class GlGraphics : IGraphics
{
    private readonly SdlWindow window;
    private readonly GL gl = GL.GetApi(SdlWindow.FindGlFunction);
    private readonly GlTextures textures;
    private readonly GlTargets targets;
    private readonly GlPrograms programs;
    private readonly GlMesh mesh;

    /// <summary>
    /// The window's context must be current here, since GlTextures and GlMesh already call OpenGL
    /// in their constructors. The textures come before the targets, which take them as an argument.
    /// </summary>
    public GlGraphics(SdlWindow window)
    {
        this.window = window;
        textures = new GlTextures(gl);
        targets = new GlTargets(gl, window, textures);
        programs = new GlPrograms(gl);
        mesh = new GlMesh(gl);
    }

    public void Upload(Texture2D texture, PixelArea changed) => textures.Upload(texture, changed);

    public void Clear(RenderTexture? target, Color color) => targets.Clear(target, color);

    public void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var state = call.State;
        var shader = state.Material.Shader;
        // A draw at depth 0 that raises or lowers the count needs the stencil too, or the
        // outermost mask would leave no mark.
        var usesStencil = state.StencilDepth > 0 || state.Stencil != StencilUse.Test;

        // Must come first: binding may create textures on the active unit and switch the scissor
        // test off, which would undo the steps below.
        targets.Bind(call.Target, usesStencil);
        programs.Find(shader, state.Pass).Use(call, targets.SizeOf(call.Target), textures);
        SetScissor(state.Scissor);
        SetStencil(usesStencil, state);
        SetBlend(call.Overwrites ? BlendMode.Replace : shader.Passes[state.Pass].Blend);
        mesh.Draw(vertices, indices);
    }

    public void ReadScreen(Span<Color32> pixels)
    {
        // ReadPixels takes from the bound framebuffer, so the screen has to be bound. The rows
        // arrive from the bottom up.
        targets.Bind(null, needsStencil: false);
        gl.ReadPixels(0, 0, (uint)window.Width, (uint)window.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Present()
    {
        // The last draw may have left a render texture bound.
        targets.Bind(null, needsStencil: false);
        window.SwapBuffers();
    }

    public void Release(Texture texture)
    {
        // The framebuffer goes before the texture that is attached to it.
        targets.Release(texture);
        textures.Release(texture);
    }

    public void Release(Shader shader) => programs.Release(shader);

    private void SetScissor(PixelArea area)
    {
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(area.Left, area.Bottom, (uint)area.Width, (uint)area.Height);
    }

    private void SetStencil(bool isUsed, in DrawState state)
    {
        if (!isUsed)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }

        gl.Enable(EnableCap.StencilTest);
        // Pixels pass where the stencil equals the depth. A Raise at depth 0 turns 0 into 1 within
        // its shape, draws at depth 1 then show only there, and a Lower at depth 1 makes it 0
        // again.
        gl.StencilFunc(StencilFunction.Equal, state.StencilDepth, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, state.Stencil switch
        {
            StencilUse.Raise => StencilOp.Incr,
            StencilUse.Lower => StencilOp.Decr,
            _ => StencilOp.Keep,
        });
    }

    private void SetBlend(BlendMode mode)
    {
        if (mode == BlendMode.Replace)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }

        gl.Enable(EnableCap.Blend);
        // Colours are taken as already multiplied by their alpha. Half-transparent red (0.5, 0, 0,
        // 0.5) over white thus gives (1, 0.5, 0.5).
        gl.BlendFunc(
            mode == BlendMode.Multiply ? BlendingFactor.DstColor : BlendingFactor.One,
            mode == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha);
    }
}
