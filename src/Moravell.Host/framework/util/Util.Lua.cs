using Velmor.Lua;

namespace Moravell;

public partial class Util
{
    /// <summary>Calls a function of a global Lua table. Null if it returns nothing or cannot be called.</summary>
    public static object?[]? CallMethod(string module, string func, params object?[] args) =>
        AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua)?.CallFunction($"{module}.{func}", args);

    /// <summary>The entries whose keys are texts, with their values as texts.</summary>
    public static Dictionary<string, string> TableToDic(LuaTable table) => table.ToDictionary<string>();

    public static Vector3[] TableToArray(LuaTable table) => table.ToArray<Vector3>();
}
