namespace VelmorEngine.EventSystem;

/// <summary>The base of the components that live on a canvas. It gives its object a rectangle.</summary>
public abstract class Widget : ScriptComponent
{
    public RectangleTransform Rectangle => (RectangleTransform)Transform;

    /// <summary>The nearest canvas on the object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParents<Canvas>();

    /// <summary>What <see cref="ScreenPoints"/> needs for this object: null on an overlay.</summary>
    public Camera? CanvasCamera => Canvas?.Camera;

    internal override void OnAttached() => SceneObject.AddComponent<RectangleTransform>();
}
