using System.Runtime.InteropServices;

namespace VelmorEngine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>The transform, then the others as they were added. Do not hold it across a callback.</summary>
    internal ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>Adds a component. On an active object its creation callback has run when this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    /// <remarks>A special kind of transform takes the place of the plain one.</remarks>
    public Component AddComponent(Type type)
    {
        ThrowIfDying();
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a component that can be added.");
        if (type.IsInstanceOfType(Transform))
            return Transform;

        var component = (Component)Activator.CreateInstance(type)!;
        component.SceneObject = this;
        if (component is Transform transform)
            ReplaceTransform(transform);
        else
            components.Add(component);

        component.OnAttached();
        (component as Behaviour)?.Refresh();
        return component;
    }

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponent{T}"/>
    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public T[] GetComponents<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest match on this object or an ancestor, active or not.</summary>
    public T? GetComponentInParents<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParents<T>();

    /// <summary>The matches on this object and below it, parents before their children.</summary>
    public T[] GetComponentsInTree<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponentsInTree(found, includeInactive);
        return [.. found];
    }

    internal void Remove(Component component) => components.Remove(component);

    private void CollectComponents<T>(List<T> found)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
    }

    private void CollectComponentsInTree<T>(List<T> found, bool includeInactive)
    {
        CollectComponents(found);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.IsActive)
                child.SceneObject.CollectComponentsInTree(found, includeInactive);
        }
    }

    private void ReplaceTransform(Transform replacement)
    {
        var replaced = Transform;
        components[0] = Transform = replacement;
        replacement.TakeOver(replaced);
        replaced.IsDying = replaced.IsDestroyed = true;
    }
}
