namespace VelmorEngine;

/// <summary>A part of a scene object. It comes into being through <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    /// <summary>Called as soon as the component is on its object, even an inactive one or a template.</summary>
    internal virtual void OnAttached()
    {
    }

    protected override void Release() => SceneObject.Remove(this);
}
