/// <summary>The engine's generic searches for components, in the form that a script can call.</summary>
internal static class ComponentSearches
{
    public static Component[] GetComponents(this SceneObject sceneObject, Type type) =>
        Array.FindAll(sceneObject.GetComponents<Component>(), type.IsInstanceOfType);

    public static Component[] GetComponentsInTree(this SceneObject root, Type type, bool includeInactive = false) =>
        Array.FindAll(root.GetComponentsInTree<Component>(includeInactive), type.IsInstanceOfType);

    public static Component? GetComponentInParents(this SceneObject sceneObject, Type type) =>
        sceneObject.GetComponent(type) ?? sceneObject.Transform.Parent?.SceneObject.GetComponentInParents(type);
}
