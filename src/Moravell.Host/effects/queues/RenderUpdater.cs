using VelmorEngine.UI;

/// <summary>Puts its image's material, shared with whatever else uses it, in the see-through queue.</summary>
public sealed class RenderUpdater : ScriptComponent
{
    private const int SeeThroughQueue = 3000;

    private UnsetReference missing;

    protected override void OnStart()
    {
        var image = GetComponent<Image>();
        if (missing.Check(image, this, "Image"))
            image!.Material.RenderQueue = SeeThroughQueue;
    }
}
