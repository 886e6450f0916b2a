namespace VelmorEngine.SceneManagement;

/// <summary>One load of a scene file. Before the first load the active scene has no name.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public override string ToString() => name;
}
