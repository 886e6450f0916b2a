using System.Text;
using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

public sealed partial class LuaState
{
    /// <summary>The script that <see cref="Start"/> runs; it completes the bridge on the Lua side.</summary>
    public const string StartUpLibrary = "Bridge/StartUp.lua";

    private readonly Dictionary<string, LuaFunction> functionsByPath = [];

    public void Start()
    {
        LuaLog.Info("Lua state starts");
        DoFile(StartUpLibrary);
    }

    /// <summary>Runs a script that the loader supplies.</summary>
    public void DoFile(string fileName)
    {
        using var chunk = Load(Loader.ReadFile(fileName), ChunkNameOf(fileName));
        chunk.Call();
    }

    /// <summary>Runs a text and answers what it returns.</summary>
    public object?[] DoString(string source, string chunkName = "LuaState")
    {
        using var chunk = Load(Encoding.UTF8.GetBytes(source), $"={chunkName}");
        return chunk.CallWith([]) ?? [];
    }

    /// <summary>
    /// A new reference to the function at a dotted path of globals; null, and a log line, for a miss.
    /// </summary>
    public LuaFunction? GetFunction(string path, bool logMiss = true)
    {
        var function = Find<LuaFunction>(path, "function");
        if (function is null && logMiss)
            LuaLog.Warning($"Lua function {path} not exists");
        return function;
    }

    /// <summary>A new reference to the table at a dotted path of globals, or null.</summary>
    public LuaTable? GetTable(string path) => Find<LuaTable>(path, "table");

    /// <summary>
    /// Calls the function at a path, which is searched once and then kept. Null if it is missing or returns nothing.
    /// </summary>
    public object?[]? CallFunction(string path, params ReadOnlySpan<object?> arguments)
    {
        if (!functionsByPath.TryGetValue(path, out var function) || !function.IsAlive)
        {
            if ((function = GetFunction(path)) is null)
                return null;
            functionsByPath[path] = function;
        }

        return function.CallWith(arguments);
    }

    public LuaTable NewTable()
    {
        Stack.PushNewTable();
        return PopAs<LuaTable>();
    }

    internal static void Compile(LuaStack lua, ReadOnlySpan<byte> source, string chunkName)
    {
        if (luaL_loadbuffer(lua.L, source, (nuint)source.Length, chunkName) == 0)
            return;

        var reason = lua.ToText(-1)!;
        lua.Pop();
        throw new LuaException(reason);
    }

    private static string ChunkNameOf(string fileName) => $"@{ScriptLoader.WithoutExtension(fileName)}.lua";

    private int CompileFile(LuaStack lua)
    {
        var fileName = lua.ToText(1) ?? throw lua.WrongKind(1, "string");
        Compile(lua, Loader.ReadFile(fileName), ChunkNameOf(fileName));
        return 1;
    }

    private LuaFunction Load(ReadOnlySpan<byte> source, string chunkName)
    {
        Compile(Stack, source, chunkName);
        return PopAs<LuaFunction>();
    }

    private T PopAs<T>()
    {
        var value = Stack.To<T>(-1);
        Stack.Pop();
        return value;
    }

    private T? Find<T>(string path, string kind)
    {
        using var call = new LuaCall(Stack, Prelude.Find);
        call.Push(path);
        call.Push(kind);
        return call.Run<T?>();
    }
}
