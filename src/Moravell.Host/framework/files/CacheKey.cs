namespace Moravell;

public static class CacheKey
{
    /// <summary>A file's key in the preload: "lua/Main.lua" gives "lua_Main_lua". Two names may share one.</summary>
    public static string Of(string fileName) =>
        fileName.Replace('/', '_').Replace('\\', '_').Replace('.', '_').Replace("\r", "").Replace("\n", "").Trim();
}
