using VelmorEngine.UI;

/// <summary>Draws its image's material, and so everything else that uses it, in the queue of see-through things.</summary>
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
