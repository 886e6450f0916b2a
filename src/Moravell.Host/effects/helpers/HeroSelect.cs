using VelmorEngine.UI;

/// <summary>
/// Shows which sides of a portrait are faded, by setting the edges of its shader's visible band. Other images with the
/// same material change with it.
/// </summary>
public sealed class HeroSelect : ScriptComponent
{
    private const string LeftEdge = "_AlphaLX";
    private const string RightEdge = "_AlphaRX";

    private static readonly Vector2[] EdgesByType = [new(0, 1), new(0.4f, 0.6f), new(0.4f, 1), new(0, 0.6f)];

    private UnsetReference missing;

    /// <summary>The material of the object's image.</summary>
    public Material? mat { get; set; }

    /// <summary>0 shows the whole picture, 1 only its middle, 2 fades its left side, 3 its right side.</summary>
    public void SetType(int type)
    {
        if ((uint)type >= EdgesByType.Length || !missing.Check(mat, this, "UI image with a material of its own"))
            return;
        mat!.SetFloat(LeftEdge, EdgesByType[type].X);
        mat.SetFloat(RightEdge, EdgesByType[type].Y);
    }

    protected override void OnCreate()
    {
        // The default material is everybody's: it is left alone.
        var material = GetComponent<Image>()?.Material;
        mat = material != null && material != Material.Default ? material : null;
    }
}
