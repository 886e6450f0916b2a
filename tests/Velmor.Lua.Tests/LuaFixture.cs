namespace Velmor.Lua.Tests;

/// <summary>A fresh state for each test, with scripts served from memory and the log kept in a list.</summary>
public abstract class LuaFixture : IDisposable
{
    protected LuaFixture()
    {
        LuaLog.Output = (_, text) => Logged.Add(text);
        _ = new MemoryLoader(Scripts);
        State = new LuaState();
        State.DoString("""
            function fails(expected, f, ...)
                local ok, reason = pcall(f, ...)
                assert(not ok, "no error")
                assert(reason == expected, reason)
            end
            """);
    }

    protected LuaState State { get; }

    protected Dictionary<string, string> Scripts { get; } = [];

    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        Assert.True(State.IsDisposed || State.CheckStack());
        State.Dispose();
        State.Loader.Dispose();
        LuaLog.Output = null;
    }

    /// <summary>Gives scripts a global function that converts its argument to the type and back.</summary>
    protected void DefineEcho<T>(string name) => State.SetFunction(name, lua =>
    {
        lua.Push(lua.To<T>(1));
        return 1;
    });

    private sealed class MemoryLoader(Dictionary<string, string> scripts) : ScriptLoader
    {
        public override byte[] ReadFile(string fileName) => scripts.TryGetValue(fileName, out var source)
            ? System.Text.Encoding.UTF8.GetBytes(source)
            : base.ReadFile(fileName);
    }
}
