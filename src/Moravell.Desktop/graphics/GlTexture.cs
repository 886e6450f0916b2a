/*
 * Holds one texture object and puts off work until the texture is bound for sampling. Upload
 * writes pixels and sets HasChanged, as drawing into the texture does from outside; Bind then sets
 * the sampling if it differs and rebuilds the mipmaps if they are wanted and stale.
 */
using Silk.NET.OpenGL;

namespace Moravell.Desktop;

/// <summary>The card's copy of one texture. Each operation leaves it bound to the active texture unit.</summary>
internal sealed unsafe class GlTexture
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly GL gl;
    private readonly int width;
    /// <summary>
    /// What was last set on the texture object; null before the first Bind, which therefore sets
    /// it.
    /// </summary>
    private (TextureFilter, TextureWrap)? sampling;

    /// <summary>
    /// Reserves storage without filling it; the contents are undefined until an upload or a clear.
    /// </summary>
    public GlTexture(GL gl, int width, int height)
    {
        (this.gl, this.width, Handle) = (gl, width, gl.GenTexture());
        gl.BindTexture(Flat, Handle);
        gl.TexImage2D(
            Flat, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public uint Handle { get; }

    /// <summary>Whether the pixels changed since the smaller copies were made.</summary>
    public bool HasChanged { get; set; }

    /// <summary>Copies one area out of all the texture's pixels.</summary>
    public void Upload(ReadOnlySpan<Color32> pixels, PixelArea area)
    {
        gl.BindTexture(Flat, Handle);
        // Rows in the source are as long as the whole texture, not the area, so OpenGL must be
        // told how far to step.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
        // The slice starts at the area's first pixel: with width 100, left 10 and bottom 2 that is
        // index 210.
        gl.TexSubImage2D(
            Flat, 0, area.Left, area.Bottom, (uint)area.Width, (uint)area.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels[(area.Bottom * width + area.Left)..]);
        HasChanged = true;
    }

    public void Bind(TextureFilter filter, TextureWrap wrap)
    {
        gl.BindTexture(Flat, Handle);
        if (sampling != (filter, wrap))
            SetSampling(filter, wrap);

        // With another filter the flag stays set, so the copies are made once the texture is bound
        // as mipmapped.
        if (filter == TextureFilter.Mipmapped && HasChanged)
        {
            gl.GenerateMipmap(Flat);
            HasChanged = false;
        }
    }

    public void Delete() => gl.DeleteTexture(Handle);

    private void SetSampling(TextureFilter filter, TextureWrap wrap)
    {
        sampling = (filter, wrap);
        var enlarging = filter == TextureFilter.Sharp ? GLEnum.Nearest : GLEnum.Linear;
        // Only shrinking can use the smaller copies; OpenGL accepts no mipmap filter for
        // enlarging.
        var shrinking = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : enlarging;
        var beyond = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)enlarging);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)beyond);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)beyond);
    }
}
