using System.Reflection;
using Velmor.Lua;

namespace Moravell;

/// <summary>Gives the scripts the managers.</summary>
public static class LuaHelper
{
    // Only what the scripts are shown: any other class would let them add components that the host keeps to itself.
    private static readonly Dictionary<string, Type> BoundClasses = typeof(LuaBinder).Assembly
        .GetCustomAttributes<BindAttribute>()
        .Select(bound => bound.Type)
        .DistinctBy(type => type.FullName)
        .ToDictionary(type => type.FullName!);

    /// <summary>The class bound for the scripts with that full name, or null.</summary>
    public static Type? GetType(string classname) => BoundClasses.GetValueOrDefault(classname);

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
