/// <summary>
/// Smears its camera's picture outwards from a centre, as in a rush of speed. Without a material the picture shows
/// unchanged.
/// </summary>
public sealed class RadialBlurFilter : ScriptComponent, IImageEffect
{
    /// <summary>A shader whose pass 0 reads "_Strength" and "_Centre".</summary>
    public Material? Material { get; set; }

    /// <summary>How far each pixel is smeared, as a share of its distance from the centre; 0 leaves it sharp.</summary>
    public float Strength { get; set; } = 0.1f;

    /// <summary>The point that stays sharp: (0, 0) at the picture's bottom left, (1, 1) at its top right.</summary>
    public Vector2 Centre { get; set; } = new(0.5f, 0.5f);

    public void RenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (Material == null)
        {
            Blitter.Copy(source, destination);
            return;
        }

        Material.SetFloat("_Strength", Strength);
        Material.SetVector("_Centre", new Vector4(Centre, 0, 0));
        Blitter.Copy(source, destination, Material);
    }
}
