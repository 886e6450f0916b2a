namespace VelmorEngine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The first active object with that name or at that path, or null. A path may begin at any depth;
    /// with a leading "/" it begins at the top of the scene.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        var world = Engine.Current.World;
        var starts = path.StartsWith('/') ? world.Roots : world.ActiveObjects;
        var names = path.TrimStart('/').Split('/');
        return starts.Select(start => start.FindActive(names)).FirstOrDefault(found => found is not null);
    }

    /// <summary>The first active object with that tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        Engine.Current.World.ActiveObjects.FirstOrDefault(candidate => candidate.Tag == tag);

    /// <summary>Every object that exists: active or not, kept across scenes, and those of templates.</summary>
    public static SceneObject[] FindAll() => [.. Engine.Current.World.AllObjects];

    /// <summary>The objects without a parent that outlive the scene.</summary>
    public static SceneObject[] FindKept() =>
        [.. Engine.Current.World.Roots.Where(root => root.Residence == Residence.Kept)];

    private SceneObject? FindActive(ReadOnlySpan<string> names)
    {
        if (!IsActiveInHierarchy || Name != names[0])
            return null;
        if (names.Length == 1)
            return this;

        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.FindActive(names[1..]) is { } found)
                return found;
        }

        return null;
    }
}
