namespace VelmorEngine;

/// <summary>The graphics card. A target of null is the screen. Rows of pixels run from the bottom up.</summary>
public interface IGraphics
{
    /// <summary>Brings the card's copy of a texture up to date with the part of its pixels that changed.</summary>
    void Upload(Texture2D texture, PixelArea changed);

    void Clear(RenderTexture? target, Color color);

    /// <summary>Draws triangles, three indices to each.</summary>
    void Draw(in DrawCall call, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Reads all that this frame has drawn on the screen so far.</summary>
    void ReadScreen(Span<Color32> pixels);

    /// <summary>Shows the finished frame.</summary>
    void Present();

    /// <summary>Frees whatever the card holds for the texture.</summary>
    void Release(Texture texture);

    /// <summary>Frees whatever the card holds for the shader.</summary>
    void Release(Shader shader);

    /// <summary>
    /// Hears that a texture's pixels are no longer needed. A card that keeps pictures in tiles can skip saving them;
    /// OpenGL 3.3 has no call for it, and a card that keeps them does no harm.
    /// </summary>
    void Discard(RenderTexture texture)
    {
    }
}
