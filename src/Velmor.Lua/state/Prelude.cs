/*
 * Looks each prelude function up by name once, while the Lua state is being built, so that later
 * calls fetch it from the registry by its number.
 */
namespace Velmor.Lua;

/// <summary>Runs prelude.lua and holds the anchors of the functions that it returns.</summary>
internal sealed class Prelude
{
    public Prelude(LuaStack lua, HostFunction compileFile)
    {
        // The script gets these three functions as arguments in this order, and its one result
        // stays on the stack.
        EmbeddedScript.Run(lua, "prelude", compileFile, Writing(LuaLog.Info), Writing(LuaLog.Error));
        // AnchorField pops only the field it pushed, so the table is on top again for the next
        // line.
        AddTraceback = lua.AnchorField(nameof(AddTraceback));
        NewInt64 = lua.AnchorField(nameof(NewInt64));
        NewUInt64 = lua.AnchorField(nameof(NewUInt64));
        IsUnsigned = lua.AnchorField(nameof(IsUnsigned));
        Index = lua.AnchorField(nameof(Index));
        Find = lua.AnchorField(nameof(Find));
        Open = lua.AnchorField(nameof(Open));
        Collect = lua.AnchorField(nameof(Collect));
        lua.Pop();
    }

    public int AddTraceback { get; }

    public int NewInt64 { get; }

    public int NewUInt64 { get; }

    public int IsUnsigned { get; }

    public int Index { get; }

    public int Find { get; }

    public int Open { get; }

    public int Collect { get; }

    /// <summary>
    /// Returning 0 tells Lua that the function leaves no results.
    /// </summary>
    private static HostFunction Writing(Action<string> write) => lua =>
    {
        write(lua.ToText(1)!);
        return 0;
    };
}
