namespace VelmorEngine.EventSystem;

/// <summary>Finds the objects under a screen point. The pointer asks every raycaster that is running.</summary>
public abstract class Raycaster : Widget
{
    /// <summary>Of two raycasters that both find something, the one with the greater depth is in front.</summary>
    internal abstract CanvasDepth Depth { get; }

    /// <summary>The frontmost object at the screen point, or null.</summary>
    public abstract SceneObject? Cast(Vector2 screenPoint);

    protected override void OnEnable() => Engine.Current.Service<PointerDispatcher>().Raycasters.Add(this);

    protected override void OnDisable() => Engine.Current.Service<PointerDispatcher>().Raycasters.Remove(this);
}
