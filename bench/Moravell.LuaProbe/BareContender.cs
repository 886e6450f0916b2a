/*
 * Runs the probe's scripts in a raw Lua state, where Subject, subject and receiver lead straight
 * to unmanaged C# functions. The constructor wires these up once and anchors the axis names and
 * the vectors' metatable in the registry. Compile and CallbackOf anchor a loaded script there too,
 * so that a repeat only fetches and calls it. The state and the Subject are static because the
 * callbacks are static functions that are handed nothing but a Lua state.
 */
using System.Runtime.InteropServices;
using static Velmor.Lua.LuaApi;

namespace Moravell.LuaProbe;

/// <summary>The floor: bare C functions, with no guard, no checks and no object table.</summary>
internal sealed unsafe class BareContender : Contender
{
    private static readonly Subject Subject = new();
    private static readonly nint L = luaL_newstate();

    // Anchors of "X", "Y" and "Z", and of the vectors' metatable.
    private static readonly int[] Keys = new int[3];
    private static int vectorClass;

    public BareContender()
    {
        luaL_openlibs(L);
        // newproxy(true) makes a userdata with a metatable of its own, so subject and receiver can
        // have different __index entries. The names are returned in reverse, which leaves "X" on
        // top of the stack.
        Load("""
            local sum, plus, index, newindex = ...
            Subject, subject, receiver = { Sum = sum }, newproxy(true), newproxy(true)
            getmetatable(subject).__index, getmetatable(subject).__newindex = index, newindex
            getmetatable(receiver).__index = { Plus = plus }
            return {}, "Z", "Y", "X"
            """);
        delegate* unmanaged<nint, int>[] functions = [&Sum, &Plus, &Index, &NewIndex];
        foreach (var function in functions)
            lua_pushcclosure(L, (nint)function, 0);
        Call(functions.Length, 4);
        // luaL_ref pops the top value, so this takes "X", "Y" and "Z" in turn and leaves the
        // metatable for the last reference.
        for (var axis = 0; axis < Keys.Length; axis++)
            Keys[axis] = luaL_ref(L, Registry);
        vectorClass = luaL_ref(L, Registry);
    }

    protected override Action Compile(string source)
    {
        Load(source);
        var chunk = luaL_ref(L, Registry);
        return () =>
        {
            lua_rawgeti(L, Registry, chunk);
            Call(0, 0);
        };
    }

    protected override Func<int, int> CallbackOf(string source)
    {
        Load(source);
        Call(0, 1);
        var function = luaL_ref(L, Registry);
        return argument =>
        {
            lua_rawgeti(L, Registry, function);
            lua_pushnumber(L, argument);
            Call(1, 1);
            var result = (int)lua_tonumber(L, -1);
            // Pops the result; otherwise each call would leave one more value on the stack.
            lua_settop(L, -2);
            return result;
        };
    }

    private static void Load(string source) =>
        luaL_loadbuffer(L, System.Text.Encoding.ASCII.GetBytes(source), (nuint)source.Length, "probe");

    private static void Call(int arguments, int results)
    {
        if (lua_pcall(L, arguments, results, 0) != 0)
            throw new InvalidOperationException("The probe's script failed.");
    }

    [UnmanagedCallersOnly]
    private static int Sum(nint lua) => Answer(lua, Subject.Sum((int)lua_tonumber(lua, 1), (int)lua_tonumber(lua, 2)));

    [UnmanagedCallersOnly]
    private static int Plus(nint lua) => Answer(lua, Subject.Plus((int)lua_tonumber(lua, 2)));

    // The two property names differ in length, which is the cheapest way to tell them apart.
    [UnmanagedCallersOnly]
    private static int Index(nint lua)
    {
        // "Value" has 5 characters and "Position" 8, so any key of another length is answered as
        // the position.
        if ((int)lua_objlen(lua, 2) == nameof(Subject.Value).Length)
            return Answer(lua, Subject.Value);

        lua_createtable(lua, 0, Keys.Length);
        for (var axis = 0; axis < Keys.Length; axis++)
        {
            lua_rawgeti(lua, Registry, Keys[axis]);
            lua_pushnumber(lua, Subject.Position[axis]);
            // The key and number lie above the table, hence -3; rawset pops both, and the table is
            // on top again.
            lua_rawset(lua, -3);
        }

        lua_rawgeti(lua, Registry, vectorClass);
        lua_setmetatable(lua, -2);
        return 1;
    }

    [UnmanagedCallersOnly]
    private static int NewIndex(nint lua)
    {
        if ((int)lua_objlen(lua, 2) == nameof(Subject.Value).Length)
            Subject.Value = (int)lua_tonumber(lua, 3);
        else
            Subject.Position = new Vector3(Axis(0), Axis(1), Axis(2));
        return 0;

        float Axis(int axis)
        {
            // The key pushed here is replaced by its value from the table at index 3. The three
            // values left over are dropped by Lua when the function returns 0 results.
            lua_rawgeti(lua, Registry, Keys[axis]);
            lua_rawget(lua, 3);
            return (float)lua_tonumber(lua, -1);
        }
    }

    private static int Answer(nint lua, int result)
    {
        lua_pushnumber(lua, result);
        return 1;
    }
}
