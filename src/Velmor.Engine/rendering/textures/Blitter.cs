namespace VelmorEngine;

/// <summary>Copies whole pictures on the graphics card.</summary>
public static class Blitter
{
    /// <summary>
    /// Stretches a texture over all of the destination (null is the screen), replacing what was there.
    /// With a material, the source is its main texture and goes through that pass of its shader.
    /// </summary>
    public static void Copy(Texture source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        material = material != null ? material : Material.Default;
        if (pass < 0 || pass >= material.Shader.Passes.Count)
            throw new ArgumentException($"The shader \"{material.Shader.Name}\" has no pass {pass}.");
        if (ReferenceEquals(source, destination))
            throw new ArgumentException("A texture cannot be copied onto itself.");

        if (destination is null)
            Compositor.Current.CoverScreen();

        var state = new DrawState(material, pass, source, destination?.Area ?? Screen.Area);
        var quad = new Quad(new Rect(-1, -1, 2, 2));
        new DrawCall(destination, Matrix4x4.Identity, state) { Overwrites = true }
            .Submit(Engine.Current.Platform.Graphics, quad, [0, 1, 2, 2, 3, 0]);
    }
}
