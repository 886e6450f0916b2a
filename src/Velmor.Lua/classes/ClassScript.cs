namespace Velmor.Lua;

/// <summary>Runs classes.lua and holds the anchors of the functions that it returns.</summary>
internal sealed class ClassScript
{
    public ClassScript(LuaStack lua)
    {
        EmbeddedScript.Run(lua, "classes", SharedMembers.AreEqual, SharedMembers.ToText, lua.State.Objects.Collect);
        New = lua.AnchorField(nameof(New));
        Publish = lua.AnchorField(nameof(Publish));
        NewInstanceMetatable = lua.AnchorField(nameof(NewInstanceMetatable));
        lua.Pop();
    }

    public int New { get; }

    public int Publish { get; }

    public int NewInstanceMetatable { get; }
}
