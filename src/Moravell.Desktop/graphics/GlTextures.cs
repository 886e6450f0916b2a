using Silk.NET.OpenGL;
using Texture = VelmorEngine.Texture;

namespace Moravell.Desktop;

/// <summary>The card's copies of the engine's textures, each made when it is first needed.</summary>
internal sealed class GlTextures
{
    private readonly GL gl;
    private readonly GlTexture white;

    // By instance id: a reference from here would make every texture that was ever drawn count as in use.
    private readonly Dictionary<int, GlTexture> copies = [];

    public GlTextures(GL gl)
    {
        this.gl = gl;
        white = new GlTexture(gl, 1, 1);
        white.Upload([new Color32(255, 255, 255)], new PixelArea(0, 0, 1, 1));
    }

    public void Upload(Texture2D texture, PixelArea changed) => CopyOf(texture).Upload(texture.Pixels, changed);

    /// <summary>Binds a texture to a unit; no texture gives white.</summary>
    public void Bind(int unit, Texture? texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        if (texture == null)
            white.Bind(TextureFilter.Sharp, TextureWrap.Clamp);
        else
            CopyOf(texture).Bind(texture.Filter, texture.Wrap);
    }

    public GlTexture CopyOf(Texture texture)
    {
        if (!copies.TryGetValue(texture.InstanceId, out var copy))
            copy = copies[texture.InstanceId] = new GlTexture(gl, texture.Width, texture.Height);
        return copy;
    }

    public void Release(Texture texture)
    {
        if (copies.Remove(texture.InstanceId, out var copy))
            copy.Delete();
    }
}
