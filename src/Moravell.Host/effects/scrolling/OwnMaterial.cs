using VelmorEngine.UI;

/// <summary>
/// The material that an effect component animates: its renderer's own copy, or its image's, so that objects that
/// share a material animate apart.
/// </summary>
internal struct OwnMaterial
{
    private UnsetReference missing;
    private Material? imageCopy;

    /// <summary>The object's own material; null, said once, when the object has neither renderer nor image.</summary>
    public Material? Of(Component owner)
    {
        if (owner.GetComponent<Renderer>() is { } renderer && renderer != null)
            return renderer.Material;
        if (owner.GetComponent<Image>() is { } image && image != null)
        {
            // An image has no copy of its own to hand out, so it is given one the first time, like a renderer.
            if (imageCopy == null || image.Material != imageCopy)
                image.Material = imageCopy = new Material(image.Material);
            return imageCopy;
        }

        missing.Report(owner, "has no Renderer or Image");
        return null;
    }

    /// <summary>The material that the object shares with others; null, said once, when it has none.</summary>
    public Material? SharedOf(Component owner)
    {
        var material = owner.GetComponent<Renderer>() is { } renderer && renderer != null
            ? renderer.SharedMaterial
            : owner.GetComponent<Image>() is { } image && image != null ? image.Material : null;
        if (material == null)
            missing.Report(owner, "has no Renderer or Image with a material");
        return material;
    }
}
