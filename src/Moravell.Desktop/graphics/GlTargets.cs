/*
 * Binds the screen or a render texture for drawing, and makes framebuffers and stencils when they
 * are first needed. Bind and Clear both go through Select, which also sets the viewport and marks
 * the texture as changed. Each surface remembers whether its stencil has been cleared since its
 * last Clear, so masks start from zero without a clear for each draw.
 */
using Silk.NET.OpenGL;
using Texture = VelmorEngine.Texture;

namespace Moravell.Desktop;

/// <summary>The screen and the render textures, as places to draw in. Only a mask makes one use a stencil.</summary>
internal sealed class GlTargets(GL gl, IWindow window, GlTextures textures)
{
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly Dictionary<Texture, Surface> surfaces = [];
    /// <summary>
    /// Framebuffer 0 is the window's own. It is not in the dictionary, so Release cannot delete it.
    /// </summary>
    private readonly Surface screen = new(0);

    public Vector2 SizeOf(RenderTexture? target) => target?.Size ?? new Vector2(window.Width, window.Height);

    public void Bind(RenderTexture? target, bool needsStencil)
    {
        // Selected even when no stencil is needed, since the steps below act on the bound
        // framebuffer.
        var surface = Select(target);
        if (!needsStencil || surface.IsStencilClear)
            return;

        // A render texture without depth bits gets its stencil only now, at its first mask. The
        // screen has none attached here.
        if (target is not null && surface.Stencil == 0)
            surface.Stencil = AttachStencil(target);

        // Every mask takes back what it counted, so once a picture is enough.
        gl.Disable(EnableCap.ScissorTest);
        gl.Clear(ClearBufferMask.StencilBufferBit);
        surface.IsStencilClear = true;
    }

    public void Clear(RenderTexture? target, Color color)
    {
        // Starts a new picture: the next masked draw clears the stencil again.
        Select(target).IsStencilClear = false;
        Fill(color);
    }

    public void Release(Texture texture)
    {
        if (!surfaces.Remove(texture, out var surface))
            return;

        gl.DeleteFramebuffer(surface.Framebuffer);
        // For a surface without a stencil this is 0, which OpenGL ignores.
        gl.DeleteRenderbuffer(surface.Stencil);
    }

    private Surface Select(RenderTexture? target)
    {
        var surface = target is null ? screen : surfaces.GetValueOrDefault(target) ?? Create(target);
        // Drawing will change the pixels, so the smaller copies must be made again before
        // mipmapped sampling.
        if (target is not null)
            textures.CopyOf(target).HasChanged = true;

        var size = SizeOf(target);
        gl.BindFramebuffer(Both, surface.Framebuffer);
        gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
        return surface;
    }

    private Surface Create(RenderTexture target)
    {
        var surface = surfaces[target] = new Surface(gl.GenFramebuffer());
        gl.BindFramebuffer(Both, surface.Framebuffer);
        gl.FramebufferTexture(Both, FramebufferAttachment.ColorAttachment0, textures.CopyOf(target).Handle, 0);
        if (target.DepthBits > 0)
            surface.Stencil = AttachStencil(target);
        // New texture storage has undefined contents, so it is made transparent before anything is
        // drawn over it.
        Fill(Color.Clear);
        return surface;
    }

    /// <summary>
    /// Attaches to the framebuffer bound at the moment, so the target's own must be bound first.
    /// The size has to match the colour texture's.
    /// </summary>
    private uint AttachStencil(RenderTexture target)
    {
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;

        var stencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(Buffer, stencil);
        gl.RenderbufferStorage(Buffer, InternalFormat.Depth24Stencil8, (uint)target.Width, (uint)target.Height);
        gl.FramebufferRenderbuffer(Both, FramebufferAttachment.DepthStencilAttachment, Buffer, stencil);
        return stencil;
    }

    private void Fill(Color color)
    {
        gl.Disable(EnableCap.ScissorTest);
        // The scissor test would limit the clear to the last draw's area. The colour is multiplied
        // by its alpha, as blending expects: red at half alpha is stored as (0.5, 0, 0, 0.5).
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private sealed class Surface(uint framebuffer)
    {
        public uint Framebuffer => framebuffer;

        public uint Stencil { get; set; }

        public bool IsStencilClear { get; set; }
    }
}
