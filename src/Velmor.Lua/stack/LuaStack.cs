using System.Runtime.CompilerServices;
using static Velmor.Lua.LuaApi;

namespace Velmor.Lua;

/// <summary>
/// The stack of the running Lua thread. Positions count from 1, or back from -1. No member raises a Lua error or runs
/// a metamethod; a value of the wrong kind is a <see cref="LuaException"/>. A dozen slots are free without asking.
/// </summary>
public readonly unsafe partial struct LuaStack
{
    internal readonly nint L;

    internal LuaStack(LuaState state, nint thread)
    {
        State = state;
        L = thread;
    }

    public LuaState State { get; }

    public int Count => lua_gettop(L);

    public LuaKind KindOf(int index) => (LuaKind)lua_type(L, index);

    /// <summary>True for nil, and for an argument that was left out.</summary>
    public bool IsAbsent(int index) => KindOf(index) <= LuaKind.Nil;

    public void SetCount(int count) => lua_settop(L, count);

    public void Pop(int count = 1) => lua_settop(L, -count - 1);

    public void PushNil() => lua_pushnil(L);

    public void PushCopy(int index) => lua_pushvalue(L, index);

    /// <summary>Pushes any host value in its Lua form.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push<T>(T value)
    {
        // The compiler keeps one branch, so the commonest numbers cross without a look at the registry.
        if (typeof(T) == typeof(int))
            PushNumber(Unsafe.BitCast<T, int>(value));
        else if (typeof(T) == typeof(float))
            PushNumber(Unsafe.BitCast<T, float>(value));
        else
            State.Forms.Of<T>().Push(this, value);
    }

    /// <summary>Converts a Lua value; nil gives null where <typeparamref name="T"/> allows it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T To<T>(int index) =>
        typeof(T) == typeof(int) ? Unsafe.BitCast<int, T>((int)(long)ToNumber(index))
        : typeof(T) == typeof(float) ? Unsafe.BitCast<float, T>((float)ToNumber(index))
        : State.Forms.Of<T>().Read(this, index);

    /// <summary>Whether a value is of the Lua kind of <typeparamref name="T"/>; this chooses among overloads.</summary>
    public bool Is<T>(int index) => State.Forms.Of<T>().Fits(this, index);

    /// <summary>Converts the values from <paramref name="first"/> to the top.</summary>
    public T[] Rest<T>(int first)
    {
        var count = Count - first + 1;
        var values = count > 0 ? new T[count] : [];
        for (var i = 0; i < count; i++)
            values[i] = To<T>(first + i);
        return values;
    }

    public bool RestIs<T>(int first)
    {
        while (first <= Count && Is<T>(first))
            first++;
        return first > Count;
    }

    /// <summary>Makes room for more values; code that recurses or pushes a list calls this first.</summary>
    public void Reserve(int slots)
    {
        const int Spare = 16;
        if (slots > short.MaxValue || Guard.Reserve(L, slots + Spare) == 0)
            throw new LuaException("stack overflow");
    }

    /// <summary>Pushes a new Lua function. It lives as long as the state, so make each one once.</summary>
    public void PushFunction(HostFunction function)
    {
        lua_pushlightuserdata(L, State.Pin(function));
        lua_pushcclosure(L, Guard.Call, 1);
    }

    public void ExpectCount(int count)
    {
        if (Count != count)
            throw WrongCount();
    }

    public void Expect(int index, LuaKind kind)
    {
        if (KindOf(index) != kind)
            throw WrongKind(index, NameOf(kind));
    }

    public LuaException WrongCount() => new($"no overload for method takes '{Count}' arguments");

    /// <summary>The error for a value that is not what was <paramref name="expected"/>.</summary>
    public LuaException WrongKind(int index, string expected)
    {
        var text = $"{expected} expected, got {NameOf(KindOf(index))}";
        return new LuaException(index > 0 ? $"bad argument #{index} ({text})" : text);
    }

    /// <summary>The position that stays right when more is pushed.</summary>
    public int Absolute(int index) => index is < 0 and > Registry ? Count + index + 1 : index;

    /// <summary>
    /// Pops the top value into the registry, where it stays until it is released or the state closes.
    /// </summary>
    internal int Anchor() => luaL_ref(L, Registry);

    /// <summary>Anchors a field of the table on top.</summary>
    internal int AnchorField(string name)
    {
        PushField(-1, name);
        return Anchor();
    }

    internal void PushAnchored(int anchor) => lua_rawgeti(L, Registry, anchor);

    internal nint AddressOf(int index) => lua_topointer(L, index);

    private static string NameOf(LuaKind kind) => kind switch
    {
        LuaKind.None => "no value",
        LuaKind.LightUserdata => "userdata",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
