namespace VelmorEngine.SceneManagement;

public enum LoadMode
{
    /// <summary>The scene replaces the active one, whose objects are destroyed unless they are kept.</summary>
    Replace,

    /// <summary>The scene's objects join the active scene.</summary>
    Add,
}
