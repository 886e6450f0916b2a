using Velmor.Lua;

namespace Moravell;

/// <summary>Gives the scripts the managers.</summary>
public static class LuaHelper
{
    /// <summary>The class of the game or the engine with that full name, or null.</summary>
    public static Type? GetType(string classname) => GameAssemblies.All
        .Append(typeof(Engine).Assembly)
        .SelectMany(assembly => assembly.ExportedTypes)
        .FirstOrDefault(type => type.FullName == classname);

    public static PanelManager? GetPanelManager() => AppFacade.Instance.GetManager<PanelManager>(ManagerName.Panel);

    public static ResourceManager? GetResManager() =>
        AppFacade.Instance.GetManager<ResourceManager>(ManagerName.Resource);

    public static LuaManager? GetLuaManager() => AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua);

    public static NetworkManager? GetNetManager() => AppFacade.Instance.GetManager<NetworkManager>(ManagerName.Network);

    public static SoundManager? GetSoundManager() => AppFacade.Instance.GetManager<SoundManager>(ManagerName.Sound);

    public static void OnCallLuaFunc(LuaString data, LuaFunction? func)
    {
        if (func.IsSet())
            func.Call(data);
        Log.Warning($"OnCallLuaFunc length:>>{data.Bytes?.Length ?? 0}");
    }

    public static void OnJsonCallFunc(string data, LuaFunction? func)
    {
        Log.Warning($"OnJsonCallback data:>>{data} lenght:>>{data.Length}");
        if (func.IsSet())
            func.Call(data);
    }
}
