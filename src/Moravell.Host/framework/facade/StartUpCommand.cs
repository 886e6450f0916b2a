using Moravell;

public class StartUpCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        if (!Util.CheckEnvironment())
            return;

        // The update screen's view, on a screen that has a place for it.
        SceneObject.Find("GlobalGenerator")?.AddComponent<AppView>();

        var facade = AppFacade.Instance;
        AddFrameworkManagers(facade);

        // Last, because creating it sets the boot going, which needs the others.
        facade.AddManager<GameManager>(ManagerName.Game);
    }

    /// <summary>Adds the managers that serve the game. Their creation callbacks run in this order.</summary>
    internal static void AddFrameworkManagers(Facade facade)
    {
        facade.RegisterCommand(NotiConst.DISPATCH_MESSAGE, typeof(SocketCommand));
        facade.AddManager<LuaManager>(ManagerName.Lua);
        facade.AddManager<PanelManager>(ManagerName.Panel);
        facade.AddManager<SoundManager>(ManagerName.Sound);
        facade.AddManager<TimerManager>(ManagerName.Timer);
        facade.AddManager<NetworkManager>(ManagerName.Network);
        facade.AddManager<ResourceManager>(ManagerName.Resource);
        facade.AddManager<ThreadManager>(ManagerName.Thread);
        facade.AddManager<ObjectPoolManager>(ManagerName.ObjectPool);
    }
}
