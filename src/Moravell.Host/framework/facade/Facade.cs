/// <summary>The way to the message bus, and the registry of the managers. For the main thread only.</summary>
public class Facade
{
    private const string ManagersObjectName = "GameManager";

    private IController m_controller = null!;

    private static SceneObject? m_GameManager;
    private static readonly Dictionary<string, object> m_Managers = [];

    protected Facade() => InitFramework();

    /// <summary>The scene object that carries the managers, or null if the scene has none.</summary>
    public SceneObject? AppGameManager =>
        m_GameManager != null ? m_GameManager : m_GameManager = SceneObject.Find(ManagersObjectName);

    protected virtual void InitFramework() => m_controller ??= Controller.Instance;

    public virtual void RegisterCommand(string name, Type commandType) =>
        m_controller.RegisterCommand(name, commandType);

    public virtual void RemoveCommand(string name) => m_controller.RemoveCommand(name);

    public virtual bool HasCommand(string name) => m_controller.HasCommand(name);

    public void RegisterMultiCommand(Type commandType, params string[] names) =>
        Array.ForEach(names, name => RegisterCommand(name, commandType));

    public void RemoveMultiCommand(params string[] names) => Array.ForEach(names, RemoveCommand);

    /// <summary>Returns when every receiver has run. A receiver's exception reaches the sender.</summary>
    public void SendMessageCommand(string message, object? body = null) =>
        m_controller.ExecuteCommand(new Message(message, body));

    /// <summary>Registers the manager, unless the key is taken.</summary>
    public void AddManager(string key, object manager) => m_Managers.TryAdd(key, manager);

    /// <summary>The manager under the key. A missing one is first added to <see cref="AppGameManager"/>.</summary>
    public T AddManager<T>(string key)
        where T : Component, new()
    {
        if (GetManager<T>(key) is { } registered)
            return registered;

        var carrier = AppGameManager
            ?? throw new InvalidOperationException($"The scene needs an active object \"{ManagersObjectName}\".");
        var manager = carrier.AddComponent<T>();
        AddManager(key, manager);
        return manager;
    }

    public T? GetManager<T>(string key)
        where T : class => (T?)m_Managers.GetValueOrDefault(key);

    /// <summary>Forgets the manager, and destroys it if it is a component.</summary>
    public void RemoveManager(string key)
    {
        if (!m_Managers.TryGetValue(key, out var manager))
            return;

        (manager as Component)?.Destroy();
        m_Managers.Remove(key);
    }
}
