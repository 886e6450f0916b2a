using Velmor.Gestures;
using Velmor.Lua;

namespace Moravell;

/// <summary>Owns the one Lua state. A script's error reaches the caller as a <see cref="LuaException"/>.</summary>
public class LuaManager : Manager
{
    private const string MainScript = "Main.lua";

    private LuaState? lua;
    private LuaLoader? loader;
    private LuaLooper? loop;

    /// <summary>The state made last, for callers that have no manager at hand. It may be closed.</summary>
    public static LuaState? _lua;

    private LuaState State => lua ?? throw new InvalidOperationException("The Lua state is not open.");

    /// <summary>
    /// Builds the state and runs "Main.lua". An earlier state is closed, and scripts are read anew; but a start that
    /// cannot find its first scripts fails before that, and leaves the earlier state running.
    /// </summary>
    public void InitStart()
    {
        var next = FindStartUpScripts();
        Close();
        loader = next;
        _lua = lua = new LuaState();
        OpenLibraries(lua);
        LuaBinder.Bind(lua);
        DelegateFactory.Init();
        LuaRoutines.Register(lua, this);
        if (!loader.IsBundleMode)
            Log.Info("loader.beZip not  load velmor files");
        RunMain(lua);
        StartLooper();
    }

    public void DoFile(string filename) => State.DoFile(filename);

    public void DoString(string chunk) => State.DoString(chunk);

    /// <summary>
    /// Calls the function at a dotted path of globals. Null if it returns nothing, is missing, or no state is open.
    /// </summary>
    public object?[]? CallFunction(string funcName, params object?[] args) => lua?.CallFunction(funcName, args);

    public void LuaGC() => lua?.CollectGarbage();

    /// <summary>Ends the scripts. One that is running now gets to finish its call first.</summary>
    public void Close()
    {
        StopAllRoutines();
        loop?.DestroyNow();
        lua?.Dispose();
        loader?.Dispose();
        (loop, lua, loader) = (null, null, null);
    }

    private static void OpenLibraries(LuaState state)
    {
        state.OpenLibrary("pb", ProtobufLibrary.Open);
        state.OpenLibrary("struct", StructLibrary.Open);
        state.OpenLibrary(NativeModule.Lpeg);
        state.OpenLibrary(NativeModule.SocketCore);
        state.Preload(NativeModule.SocketCore);
        LuaConst.openLuaSocket = true;
        state.OpenLibrary(NativeModule.Json);
        state.OpenLibrary(NativeModule.SafeJson);
    }

    // A script that switches to bundle mode and starts again would otherwise close itself, and only then find that
    // no bundle holds what the new state needs. The loader keeps what it read, for the state that it serves.
    private static LuaLoader FindStartUpScripts()
    {
        var next = new LuaLoader();
        try
        {
            Directory.CreateDirectory(Util.DataPath);
            next.AddSearchFolder($"{Util.DataPath}lua");
            next.ReadFile(LuaState.StartUpLibrary);
            next.ReadFile(MainScript);
            return next;
        }
        catch
        {
            next.Dispose();
            throw;
        }
    }

    private static void RunMain(LuaState state)
    {
        state.Start();
        state.DoFile(MainScript);
        using var main = state.GetFunction("Main") ?? throw new LuaException("Main.lua defines no function Main");
        main.Call();
    }

    // "Main" may have closed the state, or started another.
    private void StartLooper()
    {
        if (lua is null || loop is not null)
            return;

        loop = SceneObject.AddComponent<LuaLooper>();
        loop.State = lua;

        // The scripts are the ones that listen for gestures; a restart of the scripts keeps the recogniser.
        if (GetComponent<GestureRecognizer>() is null)
            SceneObject.AddComponent<GestureRecognizer>();
    }
}
