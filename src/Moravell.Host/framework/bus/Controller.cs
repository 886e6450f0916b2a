/// <summary>The message bus. A message goes to the command of its name or, if there is none, to the views.</summary>
public class Controller : IController
{
    /// <summary>
    /// Both maps are read and written only under m_syncRoot. A name has one command type, and
    /// registering it again replaces the earlier one.
    /// </summary>
    private readonly Dictionary<string, Type> m_commandMap = [];
    /// <summary>
    /// Ordered, so views hear a message in the order in which they first registered.
    /// </summary>
    private readonly OrderedDictionary<IView, List<string>> m_viewCmdMap = [];
    private readonly Lock m_syncRoot = new();

    /// <summary>
    /// Volatile, because Instance reads it without taking the lock.
    /// </summary>
    private static volatile Controller? m_instance;
    private static readonly Lock m_staticSyncRoot = new();

    /// <summary>
    /// The virtual call runs before the body of a derived constructor, so an override cannot rely
    /// on what that body sets up.
    /// </summary>
    protected Controller() => InitializeController();

    public static IController Instance => m_instance ?? Create();

    protected virtual void InitializeController() { }

    /// <summary>Runs the receivers on this thread and outside the lock, so they may use the bus themselves.</summary>
    public virtual void ExecuteCommand(IMessage note)
    {
        var (commandType, views) = FindReceivers(note.Name);
        if (commandType is not null)
            (Activator.CreateInstance(commandType) as ICommand)?.Execute(note);
        foreach (var view in views)
            view.OnMessage(note);
    }

    public virtual void RegisterCommand(string name, Type commandType)
    {
        lock (m_syncRoot)
            m_commandMap[name] = commandType;
    }

    public virtual void RegisterViewCommand(IView view, string[] names)
    {
        lock (m_syncRoot)
        {
            // Adds only the names not yet listed: ["a", "b"] over ["a"] adds "b", so a repeated
            // registration doesn't double an entry.
            if (m_viewCmdMap.TryGetValue(view, out var listed))
                listed.AddRange([.. names.Except(listed)]);
            else
                m_viewCmdMap.Add(view, [.. names]);
        }
    }

    public virtual bool HasCommand(string name)
    {
        lock (m_syncRoot)
            return m_commandMap.ContainsKey(name);
    }

    public virtual void RemoveCommand(string name)
    {
        lock (m_syncRoot)
            m_commandMap.Remove(name);
    }

    public virtual void RemoveViewCommand(IView view, string[] names)
    {
        lock (m_syncRoot)
        {
            // A view that never registered, or a name that it does not list, is passed over
            // quietly.
            if (m_viewCmdMap.TryGetValue(view, out var listed))
                Array.ForEach(names, name => listed.Remove(name));
        }
    }

    private static Controller Create()
    {
        // Tests again inside the lock, so threads that both found null in Instance still share one
        // controller.
        lock (m_staticSyncRoot)
            return m_instance ??= new Controller();
    }

    private (Type? CommandType, IView[] Views) FindReceivers(string name)
    {
        lock (m_syncRoot)
        {
            // The views are copied to an array while the lock is held, so a receiver can register
            // or remove views without disturbing the loop in ExecuteCommand.
            return m_commandMap.TryGetValue(name, out var commandType)
                ? (commandType, [])
                : (null, [.. m_viewCmdMap.Where(entry => entry.Value.Contains(name)).Select(entry => entry.Key)]);
        }
    }
}
