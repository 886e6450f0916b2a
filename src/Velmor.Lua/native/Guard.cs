/*
 * Lets Lua call host functions through native guard code. The static constructor hands guard_start
 * the address of Dispatch, which resolves a handle to its Target and runs the body between Enter
 * and Leave. The body's result count is returned, or -1 with the error text on the Lua stack.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmor.Lua;

/// <summary>The managed half of guard.c: the one door through which Lua enters the host.</summary>
internal static unsafe class Guard
{
    public static readonly nint Call = Export("guard_call");

    public static readonly delegate* unmanaged<nint, int, int> Reserve =
        (delegate* unmanaged<nint, int, int>)Export("guard_reserve");

    static Guard() =>
        ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, void>)Export("guard_start"))(&Dispatch);

    private static nint Export(string name) => LuaRuntime.Export("libvelmorguard.so", name);

    [UnmanagedCallersOnly]
    private static int Dispatch(nint thread, nint handle)
    {
        var (state, body) = GCHandle<Target>.FromIntPtr(handle).Target;
        var caller = state.Enter(thread);
        int results;
        try
        {
            // A managed exception must not cross the unmanaged boundary, so it is caught here.
            results = body(new LuaStack(state, thread));
        }
        catch (Exception failure)
        {
            results = Fail(state, failure);
        }

        state.Leave(caller);
        return results;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Fail(LuaState state, Exception failure)
    {
        // LuaCall.Failure later takes this as the exception's cause.
        state.LastHostFailure = failure;
        state.Stack.SetCount(0);
        state.Stack.PushText(LuaException.ReasonOf(failure));
        return -1;
    }

    internal sealed record Target(LuaState State, HostFunction Body);
}
