using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

public sealed partial class LuaState
{
    /// <summary>Opens a library written in C#, whose <paramref name="open"/> pushes its table and returns 1.</summary>
    public void OpenLibrary(string name, HostFunction open)
    {
        using var call = new LuaCall(Stack, Prelude.Open);
        call.Push(name);
        Stack.PushFunction(open);
        call.Push(true);
        call.Run();
    }

    /// <summary>Opens a C library for <c>require</c>, and as a global unless its name is dotted.</summary>
    public void OpenLibrary(NativeModule module)
    {
        using var call = new LuaCall(Stack, Prelude.Open);
        call.Push(module.Name);
        lua_pushcclosure(Stack.L, module.FindOpener(), 0);
        call.Push(!module.Name.Contains('.'));
        call.Run();
    }

    /// <summary>Lets <c>require</c> open a C library.</summary>
    public void Preload(NativeModule module)
    {
        lua_pushcclosure(Stack.L, module.FindOpener(), 0);
        PopIntoPreload(module.Name);
    }

    /// <summary>Lets <c>require</c> run <paramref name="open"/>, which pushes the module and returns 1.</summary>
    public void Preload(string name, HostFunction open)
    {
        Stack.PushFunction(open);
        PopIntoPreload(name);
    }

    /// <summary>Sets the function at a dotted path of globals, making the modules on the way.</summary>
    public void SetFunction(string path, HostFunction function)
    {
        var dot = path.LastIndexOf('.');
        Stack.PushModule(path[..Math.Max(dot, 0)]);
        Stack.SetFunction(path[(dot + 1)..], function);
        Stack.Pop();
    }

    public void SetGlobal<T>(string name, T value)
    {
        Stack.Push(value);
        Stack.SetField(Globals, name);
    }

    private void PopIntoPreload(string name)
    {
        Stack.PushModule("package.preload");
        Stack.PushCopy(-2);
        Stack.SetField(-2, name);
        Stack.Pop(2);
    }
}
