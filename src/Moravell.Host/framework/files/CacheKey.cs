namespace Moravell;

public static class CacheKey
{
    /// <summary>The key of a file in the preload: "lua/Main.lua" gives "lua_Main_lua". Two names may share one.</summary>
    public static string Of(string fileName) =>
        fileName.Replace('/', '_').Replace('\\', '_').Replace('.', '_').Replace("\r", "").Replace("\n", "").Trim();
}
