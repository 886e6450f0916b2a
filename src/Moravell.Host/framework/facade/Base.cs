/*
 * Gives managers and views lazy access to the other managers and to message registration. Each
 * manager property goes through Cached, which asks the facade by key and keeps the answer in that
 * property's own field.
 */
using Moravell;

/// <summary>The base of the managers and the views. A manager that is not registered reads as null.</summary>
public class Base : ScriptComponent
{
    public AppFacade facade => field ??= AppFacade.Instance;

    public LuaManager LuaManager => Cached(ref field, ManagerName.Lua);

    public ResourceManager ResManager => Cached(ref field, ManagerName.Resource);

    public NetworkManager NetManager => Cached(ref field, ManagerName.Network);

    public SoundManager SoundManager => Cached(ref field, ManagerName.Sound);

    public TimerManager TimerManager => Cached(ref field, ManagerName.Timer);

    public ThreadManager ThreadManager => Cached(ref field, ManagerName.Thread);

    public ObjectPoolManager ObjPoolManager => Cached(ref field, ManagerName.ObjectPool);

    protected static void RegisterMessage(IView view, List<string>? messages)
    {
        // Matches only a list with at least one entry, so null and empty lists never reach the
        // controller.
        if (messages is [_, ..])
            Controller.Instance.RegisterViewCommand(view, [.. messages]);
    }

    protected static void RemoveMessage(IView view, List<string>? messages)
    {
        if (messages is [_, ..])
            Controller.Instance.RemoveViewCommand(view, [.. messages]);
    }

    /// <summary>
    /// A null answer is not kept, so a manager registered later is found on the next read.
    /// </summary>
    private T Cached<T>(ref T? manager, string key)
        where T : Manager => manager != null ? manager : (manager = facade.GetManager<T>(key))!;
}
