using System.Globalization;

/// <summary>Renames, when it starts, each node of its tree whose name begins with "3" to begin with "4".</summary>
public sealed class FFFFFFF : ScriptComponent
{
    private const string OldMark = "3";
    private const string NewName = "4{0}";

    /// <summary>Visits the tree depth first, a parent before its children.</summary>
    public void Start() => Rename(Transform);

    protected override void OnStart() => Start();

    private static void Rename(Transform node)
    {
        var name = node.SceneObject.Name;
        if (name.StartsWith(OldMark, StringComparison.Ordinal))
            node.SceneObject.Name = string.Format(CultureInfo.InvariantCulture, NewName, name[1..]);
        foreach (var child in node.Children)
            Rename(child);
    }
}
