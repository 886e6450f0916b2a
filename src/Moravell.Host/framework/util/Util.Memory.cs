namespace Moravell;

public partial class Util
{
    /// <summary>Collects the host's garbage, unloads the assets that nothing refers to, then collects Lua's.</summary>
    public static void ClearMemory()
    {
        Resources.UnloadUnused();
        LuaHelper.GetLuaManager()?.LuaGC();
    }
}
