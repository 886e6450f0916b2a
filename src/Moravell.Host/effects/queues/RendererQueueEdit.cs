/// <summary>Gives its renderer's own material a render queue of its choosing.</summary>
public sealed class RendererQueueEdit : ScriptComponent
{
    private UnsetReference missing;

    public int RenderQueue { get; set; } = 2200;

    /// <summary>Sets the queue now; scenes may also call it from an event.</summary>
    public void SetRenderer()
    {
        var renderer = GetComponent<Renderer>();
        if (missing.Check(renderer, this, "Renderer"))
            renderer!.Material.RenderQueue = RenderQueue;
    }

    protected override void OnStart() => SetRenderer();
}
