namespace VelmorEngine;

/// <summary>A texture to draw into. It starts transparent, and its pixels live on the graphics card only.</summary>
public sealed class RenderTexture(int width, int height, int depthBits = 0) : Texture(width, height)
{
    /// <summary>The bits of its depth and stencil buffer; with 0 it gets one when a mask needs it.</summary>
    public int DepthBits => depthBits;

    /// <summary>How many textures of the pool are lent out and not yet given back.</summary>
    public static int TemporaryCount => TemporaryTextures.Current.LentCount;

    /// <summary>
    /// Lends a texture of that size from the engine's pool, made anew only when no spare one fits. Its pixels are
    /// whatever the last borrower left. Give it back with <see cref="ReleaseTemporary"/>, once.
    /// </summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0) =>
        TemporaryTextures.Current.Get(width, height, depthBits);

    /// <exception cref="InvalidOperationException">The texture is not lent out from the pool.</exception>
    public static void ReleaseTemporary(RenderTexture texture) => TemporaryTextures.Current.Release(texture);

    /// <summary>Says that its pixels are no longer needed, so the card need not keep them.</summary>
    public void DiscardContents()
    {
        if (!IsDestroyed)
            Engine.Current.Platform.Graphics.Discard(this);
    }
}
