namespace Moravell;

public partial class Util
{
    /// <summary>The object at a path below <paramref name="go"/>, or null.</summary>
    public static SceneObject? Child(Transform go, string subnode) => go.Find(subnode)?.SceneObject;

    /// <inheritdoc cref="Child(Transform, string)"/>
    public static SceneObject? Child(SceneObject go, string subnode) => Child(go.Transform, subnode);

    /// <summary>The object at a path below the parent of <paramref name="go"/>, or null.</summary>
    public static SceneObject? Peer(Transform go, string subnode) => go.Parent?.Find(subnode)?.SceneObject;

    /// <inheritdoc cref="Peer(Transform, string)"/>
    public static SceneObject? Peer(SceneObject go, string subnode) => Peer(go.Transform, subnode);

    /// <summary>The first node at that path below <paramref name="trans"/> or any descendant, depth first.</summary>
    public static Transform? FindChild(Transform trans, string goName)
    {
        var found = trans.Find(goName);
        for (var index = 0; found is null && index < trans.ChildCount; index++)
            found = FindChild(trans.GetChild(index), goName);
        return found;
    }

    public static void ClearChild(Transform? go)
    {
        if (go == null)
            return;

        for (var index = go.ChildCount - 1; index >= 0; index--)
            go.GetChild(index).SceneObject.Destroy();
    }

    /// <summary>Adds a component in place of those of its kind that the object has.</summary>
    public static T? Add<T>(SceneObject? go)
        where T : Component, new()
    {
        if (go == null)
            return null;

        foreach (var earlier in go.GetComponents<T>())
            earlier.Destroy();
        return go.AddComponent<T>();
    }

    /// <inheritdoc cref="Add{T}(SceneObject)"/>
    public static T? Add<T>(Transform? go)
        where T : Component, new() => Add<T>(go?.SceneObject);

    /// <summary>The component on the object at a path below <paramref name="go"/>, or null.</summary>
    public static T? Get<T>(Transform? go, string subnode)
        where T : Component => go == null ? null : go.Find(subnode)?.GetComponent<T>();

    /// <inheritdoc cref="Get{T}(Transform, string)"/>
    public static T? Get<T>(SceneObject? go, string subnode)
        where T : Component => Get<T>(go?.Transform, subnode);

    /// <summary>The component on the object at a path below <paramref name="go"/>. That object must exist.</summary>
    public static T? Get<T>(Component go, string subnode)
        where T : Component => go.Transform.Require<Transform>(subnode).GetComponent<T>();

    public static void SetMonoState(Behaviour component, bool isEnable) => component.Enabled = isEnable;
}
