namespace Velmor.Lua;

/// <summary>The scripts that a state needs before any loader can serve it.</summary>
internal static class EmbeddedScript
{
    /// <summary>Runs one and leaves its result on the stack.</summary>
    public static void Run(LuaStack lua, string name, params HostFunction[] arguments)
    {
        using var source = new MemoryStream();
        typeof(EmbeddedScript).Assembly.GetManifestResourceStream(name)!.CopyTo(source);
        LuaState.Compile(lua, source.ToArray(), $"={name}");
        foreach (var argument in arguments)
            lua.PushFunction(argument);
        if (LuaApi.lua_pcall(lua.L, arguments.Length, 1, 0) != 0)
            throw new LuaException(lua.ToText(-1)!);
    }
}
