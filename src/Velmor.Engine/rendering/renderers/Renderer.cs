namespace VelmorEngine;

/// <summary>Shows its object to the cameras.</summary>
public abstract class Renderer : Behaviour, IDrawable
{
    private Material? ownMaterial;

    /// <summary>The material in use. A change to it shows on everything else that uses it.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>A material for this renderer alone: the first read puts a copy of the shared one in use.</summary>
    [NotSaved]
    public Material Material
    {
        get
        {
            if (ownMaterial == null || ownMaterial != SharedMaterial)
                SharedMaterial = ownMaterial = new Material(MaterialInUse);
            return ownMaterial;
        }
        set => SharedMaterial = value;
    }

    /// <summary>Higher layers cover lower ones. The default layer is 0.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Within a sorting layer, higher orders cover lower ones.</summary>
    public int SortingOrder { get; set; }

    DrawOrder IDrawable.DrawOrder => new(SortingLayer, SortingOrder, MaterialInUse.RenderQueue);

    private Material MaterialInUse => SharedMaterial != null ? SharedMaterial : Material.Default;

    void IDrawable.Draw(Batcher batcher, Camera camera) => Draw(batcher, camera);

    protected abstract void Draw(Batcher batcher, Camera camera);

    protected override void OnEnable() => Camera.Show(this);

    protected override void OnDisable() => Camera.Hide(this);
}
