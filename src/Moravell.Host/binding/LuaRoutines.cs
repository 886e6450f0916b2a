using System.Collections;
using Velmor.Lua;

/// <summary>The host's half of the scripts' waiting routines; the other is Bridge/Routines.lua.</summary>
public static class LuaRoutines
{
    /// <summary>The routines run on <paramref name="runner"/>, and end with it or with the state.</summary>
    public static void Register(LuaState state, ScriptComponent runner)
    {
        state.SetFunction("Routines.Iterate", lua =>
        {
            lua.Push(Iterate(lua.To<LuaFunction>(1)));
            return 1;
        });
        state.SetFunction("Routines.Run", lua =>
        {
            lua.Push(runner.StartRoutine(lua.Self<IEnumerator>()));
            return 1;
        });
    }

    // Each call of the function resumes a coroutine, and answers whether it goes on and what it waits for.
    private static IEnumerator Iterate(LuaFunction resume)
    {
        using (resume)
        {
            while (resume.IsSet() && resume.CallWith() is [true, var wait])
                yield return wait;
        }
    }
}
