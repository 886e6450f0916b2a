namespace Hazrel;

/// <summary>
/// What the two camera blurs share: their settings, and a separable blur that runs the picture through two passes of
/// <see cref="blurMaterial"/> as many times as <see cref="iterations"/> says, with a wider radius each time.
/// </summary>
public abstract class HazrelBase : ScriptComponent
{
    /// <summary>The keyword that has the blur shader work in linear light.</summary>
    public const string GammaKeyword = "GAMMA_CORRECTION";

    public RenderMode renderMode { get; set; } = RenderMode.Screen;

    public BlurKernelSize kernelSize { get; set; } = BlurKernelSize.Small;

    /// <summary>How much the radius grows with each iteration.</summary>
    public float interpolation { get; set; } = 1;

    /// <summary>The picture is halved this many times on each side before it is blurred.</summary>
    public int downsample { get; set; } = 1;

    /// <summary>Each iteration is two passes, one in each direction.</summary>
    public int iterations { get; set; } = 1;

    public bool gammaCorrection { get; set; } = true;

    /// <summary>For <see cref="Hazrel"/> alone: blur once after it is enabled, and go on showing that.</summary>
    public virtual bool captureOneFrame { get; set; } = true;

    /// <summary>Pass 0 draws to the screen; passes 1 to 6 are the two directions of each kernel size in turn.</summary>
    public Material? blurMaterial { get; set; }

    /// <summary>The material that is given the blurred picture as "_HazrelTexture".</summary>
    public Material? UIMaterial { get; set; }

    /// <summary>A blurred picture is held.</summary>
    [NotSaved]
    public bool captureFlag { get; protected set; }

    /// <summary>Both materials are set, and there is blurring to do.</summary>
    private protected bool IsReady => blurMaterial != null && UIMaterial != null && iterations > 0;

    /// <summary>The size that a picture of that size is reduced to before it is blurred.</summary>
    private protected (int Width, int Height) Reduced(int width, int height)
    {
        var shift = Math.Clamp(downsample, 0, 30);
        return (Math.Max(1, width >> shift), Math.Max(1, height >> shift));
    }

    /// <summary>Blurs the source into the destination (null for the screen), which may be the source itself.</summary>
    /// <remarks>The source is left with no contents that anyone needs, unless it is also the destination.</remarks>
    protected void Blur(RenderTexture source, RenderTexture? destination)
    {
        if (gammaCorrection)
            Shader.EnableKeyword(GammaKeyword);
        else
            Shader.DisableKeyword(GammaKeyword);

        var offset = kernelSize switch
        {
            BlurKernelSize.Medium => 2,
            BlurKernelSize.Big => 4,
            _ => 0,
        };
        var material = blurMaterial!;
        var temp = RenderTexture.GetTemporary(source.Width, source.Height);
        try
        {
            for (var iteration = 0; iteration < iterations; iteration++)
            {
                material.SetFloat(Uniforms._Radius, interpolation + interpolation * iteration);
                Blitter.Copy(source, temp, material, offset + 1);
                source.DiscardContents();
                if (iteration == iterations - 1)
                {
                    Blitter.Copy(temp, destination, material, offset + 2);
                }
                else
                {
                    Blitter.Copy(temp, source, material, offset + 2);
                    temp.DiscardContents();
                }
            }
        }
        finally
        {
            RenderTexture.ReleaseTemporary(temp);
        }
    }

    /// <summary>Hands the blurred picture to the UI material.</summary>
    private protected void FeedUI(RenderTexture blurred) =>
        UIMaterial!.SetTexture(Uniforms._BackgroundTexture, blurred);

    /// <summary>The names of the shader values that the blur sets.</summary>
    public static class Uniforms
    {
        public static readonly string _Radius = "_Radius";

        public static readonly string _BackgroundTexture = "_HazrelTexture";
    }
}
