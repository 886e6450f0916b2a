namespace VelmorEngine.EventSystem;

/// <summary>What the pointer meets on the canvases.</summary>
public static class Pointer
{
    /// <summary>The object on which the press in progress began, or null.</summary>
    public static SceneObject? Pressed => Engine.Current.Service<PointerDispatcher>().Pressed;

    /// <summary>The frontmost object that takes hits at the screen point, or null.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) =>
        Engine.Current.Service<PointerDispatcher>().ObjectAt(screenPoint);
}
