using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>Runs prelude.lua and holds the anchors of the functions that it returns.</summary>
internal sealed class Prelude
{
    public Prelude(LuaStack lua, HostFunction compileFile)
    {
        using var source = new MemoryStream();
        typeof(Prelude).Assembly.GetManifestResourceStream("prelude.lua")!.CopyTo(source);
        LuaState.Compile(lua, source.ToArray(), "=prelude");
        lua.PushFunction(compileFile);
        lua.PushFunction(WriteLine);
        if (lua_pcall(lua.L, 2, 1, 0) != 0)
            throw new LuaException(lua.ToText(-1)!);

        AddTraceback = Take(nameof(AddTraceback));
        NewInt64 = Take(nameof(NewInt64));
        NewUInt64 = Take(nameof(NewUInt64));
        IsUnsigned = Take(nameof(IsUnsigned));
        Index = Take(nameof(Index));
        Find = Take(nameof(Find));
        Open = Take(nameof(Open));
        Collect = Take(nameof(Collect));
        lua.Pop();

        int Take(string name)
        {
            lua.PushField(-1, name);
            return lua.Anchor();
        }
    }

    public int AddTraceback { get; }

    public int NewInt64 { get; }

    public int NewUInt64 { get; }

    public int IsUnsigned { get; }

    public int Index { get; }

    public int Find { get; }

    public int Open { get; }

    public int Collect { get; }

    private static int WriteLine(LuaStack lua)
    {
        LuaLog.Info(lua.ToText(1)!);
        return 0;
    }
}
