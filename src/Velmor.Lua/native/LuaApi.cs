/*
 * Declares the raw Lua 5.1 calls on which LuaStack, LuaCall and the object and reference tables
 * are built. Indexes count from 1 at the bottom or from -1 at the top, and pushes shift the
 * negative ones. The imports form two groups: those that keep the thread in cooperative GC mode,
 * and those that make the full transition because they may re-enter the host.
 */
using System.Runtime.InteropServices;

namespace Velmor.Lua;

/// <summary>The part of Lua's C interface that can be used without raising a Lua error.</summary>
internal static unsafe partial class LuaApi
{
    /// <summary>
    /// Pseudo-indexes: they name the registry and the global table without occupying a stack slot.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    public const int AllResults = -1;

    // These never run Lua's collector, whose finalizers call the host, so they can skip the runtime's transition.

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial int lua_gettop(nint L);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_settop(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial int lua_type(nint L, int index);

    /// <summary>
    /// Also nonzero for a string that converts; it tells a real 0 from the 0 that lua_tonumber
    /// gives on failure.
    /// </summary>
    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial int lua_isnumber(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial double lua_tonumber(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial int lua_toboolean(nint L, int index);

    /// <summary>
    /// Null unless the value is userdata. A light one yields its bare pointer, so ObjectTable
    /// checks lua_objlen before reading a handle.
    /// </summary>
    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void* lua_touserdata(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial nint lua_topointer(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial nuint lua_objlen(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_pushnil(nint L);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_pushboolean(nint L, int value);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_pushnumber(nint L, double value);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_pushlightuserdata(nint L, nint value);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_pushvalue(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_remove(nint L, int index);

    /// <summary>
    /// Replaces the key on top with its value, ignoring metamethods; a relative table index is
    /// resolved while the key is still there.
    /// </summary>
    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_rawget(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_rawgeti(nint L, int index, int key);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial void lua_rawset(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial int lua_getmetatable(nint L, int index);

    [LibraryImport(LuaRuntime.Library), SuppressGCTransition]
    public static partial int lua_setmetatable(nint L, int index);

    // These may.

    [LibraryImport(LuaRuntime.Library)]
    public static partial nint luaL_newstate();

    [LibraryImport(LuaRuntime.Library)]
    public static partial void lua_close(nint L);

    [LibraryImport(LuaRuntime.Library)]
    public static partial void luaL_openlibs(nint L);

    /// <summary>
    /// Pops the value and returns the integer key that luaL_unref later frees.
    /// </summary>
    [LibraryImport(LuaRuntime.Library)]
    public static partial int luaL_ref(nint L, int index);

    [LibraryImport(LuaRuntime.Library)]
    public static partial void luaL_unref(nint L, int index, int reference);

    /// <summary>
    /// Pops the function and its arguments. With the handler at 3, the function at 4 and arguments
    /// at 5 and 6, LuaCall passes 6 - 3 - 1 = 2.
    /// </summary>
    [LibraryImport(LuaRuntime.Library)]
    public static partial int lua_pcall(nint L, int arguments, int results, int handler);

    /// <summary>
    /// Converts a number in place, which would confuse lua_next if it were the current key.
    /// </summary>
    [LibraryImport(LuaRuntime.Library)]
    public static partial byte* lua_tolstring(nint L, int index, nuint* length);

    /// <summary>
    /// Lua copies the bytes, so the caller's buffer may be temporary.
    /// </summary>
    [LibraryImport(LuaRuntime.Library)]
    public static partial void lua_pushlstring(nint L, byte* bytes, nuint length);

    [LibraryImport(LuaRuntime.Library)]
    public static partial void lua_pushcclosure(nint L, nint function, int upvalues);

    [LibraryImport(LuaRuntime.Library)]
    public static partial void lua_createtable(nint L, int items, int fields);

    /// <summary>
    /// May run finalizers that free object slots, so ObjectTable picks a slot only after this
    /// returns.
    /// </summary>
    [LibraryImport(LuaRuntime.Library)]
    public static partial void* lua_newuserdata(nint L, nuint size);

    [LibraryImport(LuaRuntime.Library)]
    public static partial void lua_rawseti(nint L, int index, int key);

    [LibraryImport(LuaRuntime.Library)]
    public static partial int lua_next(nint L, int index);

    /// <summary>
    /// Leaves the compiled chunk on the stack, or an error message when the result is nonzero.
    /// </summary>
    [LibraryImport(LuaRuntime.Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int luaL_loadbuffer(nint L, ReadOnlySpan<byte> source, nuint length, string name);
}
