using System.Runtime.InteropServices;
using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>One LuaJIT state with the bridge's own types in it. Only one thread may use it.</summary>
public sealed partial class LuaState : IDisposable
{
    private readonly List<GCHandle<Guard.Target>> hostFunctions = [];
    private nint runningThread;

    public LuaState()
    {
        Loader = ScriptLoader.Current ?? new ScriptLoader();
        runningThread = luaL_newstate();
        luaL_openlibs(runningThread);
        Prelude = new Prelude(Stack, CompileFile);
        Objects = new ObjectTable(Stack);
        Classes = new ClassRegistry(this);
        BaseClasses.Register(this);
    }

    public ScriptLoader Loader { get; }

    /// <summary>The host objects that scripts hold.</summary>
    public ObjectTable Objects { get; }

    public ClassRegistry Classes { get; }

    /// <summary>How each host type looks in Lua; the host adds its value records here.</summary>
    public FormRegistry Forms { get; } = new();

    /// <summary>The host's test for an object that still exists but counts as nil.</summary>
    public Func<object, bool> IsDestroyed { get; set; } = _ => false;

    public bool IsDisposed { get; private set; }

    /// <summary>Whether a call into Lua is under way.</summary>
    public bool IsRunning => Depth > 0;

    /// <summary>The stack of the thread that runs now: a coroutine's, when a coroutine has called the host.</summary>
    public LuaStack Stack => runningThread != 0 ? new(this, runningThread) : throw Closed();

    internal Prelude Prelude { get; }

    internal ReferenceTable References { get; } = new();

    internal StaticListeners StaticListeners { get; } = new();

    internal int Depth { get; set; }

    internal Exception? LastHostFailure { get; set; }

    /// <summary>Runs a full collection of Lua's memory.</summary>
    public void CollectGarbage()
    {
        ReleasePending();
        using var call = new LuaCall(Stack, Prelude.Collect);
        call.Run();
    }

    /// <summary>Releases the references that were scheduled for it, and those that the host has lost.</summary>
    public void ReleasePending() => References.ReleasePending(Stack);

    /// <summary>Reports values that were left on the stack outside any call, and drops them.</summary>
    public bool CheckStack()
    {
        if (IsRunning || Stack.Count == 0)
            return true;

        LuaLog.Warning($"The Lua stack is unbalanced: {Stack.Count} values were left on it.");
        Stack.SetCount(0);
        return false;
    }

    /// <summary>
    /// Every reference is dead at once, and what the scripts put on static events is taken off; a script that is
    /// running ends before its memory is freed.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        StaticListeners.RemoveAll();
        if (!IsRunning)
            Close();
    }

    internal nint Pin(HostFunction function)
    {
        hostFunctions.Add(new GCHandle<Guard.Target>(new Guard.Target(this, function)));
        return GCHandle<Guard.Target>.ToIntPtr(hostFunctions[^1]);
    }

    internal nint Enter(nint thread)
    {
        var caller = runningThread;
        runningThread = thread;
        return caller;
    }

    internal void Leave(nint caller) => runningThread = caller;

    internal void EndCall()
    {
        if (--Depth == 0 && IsDisposed)
            Close();
    }

    private static LuaException Closed() => new("the Lua state is closed");

    private void Close()
    {
        // Closing runs finalizers, and a call that one of them makes must not close the state again.
        Depth++;
        lua_close(runningThread);
        Depth--;
        runningThread = 0;
        foreach (var function in hostFunctions)
            function.Dispose();
        hostFunctions.Clear();
    }
}
