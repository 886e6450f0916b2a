using VelmorEngine.Events;

namespace VelmorEngine.SceneManagement;

public static class SceneManager
{
    /// <summary>Raised when a scene's behaviours have been created, and before they start.</summary>
    public static event VelmorAction<Scene, LoadMode>? SceneLoaded;

    /// <summary>Raised when a scene's objects have been destroyed.</summary>
    public static event VelmorAction<Scene>? SceneUnloaded;

    /// <summary>Raised with the former scene and the new one, just before <see cref="SceneLoaded"/>.</summary>
    public static event VelmorAction<Scene, Scene>? ActiveSceneChanged;

    public static Scene ActiveScene { get; private set; } = new("");

    /// <summary>
    /// Loads a scene at the start of the next frame, from a loaded bundle or else from the resources.
    /// If it cannot be loaded, that is logged and the active scene stays as it is.
    /// </summary>
    public static void LoadScene(string name, LoadMode mode = LoadMode.Replace) =>
        MainThread.Post(() => Load(name, mode));

    private static void Load(string name, LoadMode mode)
    {
        if (Find(name) is not { } file)
        {
            Log.Error($"There is no scene \"{name}\".");
            return;
        }

        if (file.Build() is not { } roots)
            return;

        var (former, scene) = (ActiveScene, new Scene(file.Name));
        if (mode == LoadMode.Replace)
            Replace(former, scene);
        Engine.Current.World.Enter(roots);
        if (mode == LoadMode.Replace)
            Raise(ActiveSceneChanged, listener => listener(former, scene));
        Raise(SceneLoaded, listener => listener(scene, mode));
    }

    private static SceneFile? Find(string name)
    {
        var library = AssetLibrary.Current;
        return library.Bundles.Where(bundle => bundle.Name != Resources.BundleName).Append(library.BuiltIn)
            .Select(bundle => bundle?.LoadAsset<SceneFile>(name))
            .FirstOrDefault(file => file is not null);
    }

    private static void Replace(Scene former, Scene scene)
    {
        Engine.Current.World.DestroyScene();
        if (former.Name.Length > 0)
            Raise(SceneUnloaded, listener => listener(former));
        ActiveScene = scene;
    }

    private static void Raise<T>(T? listeners, Action<T> call)
        where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(call, listener);
    }
}
