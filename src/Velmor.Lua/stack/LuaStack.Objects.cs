using System.Runtime.CompilerServices;

namespace Velmor.Lua;

public readonly partial struct LuaStack
{
    /// <summary>Pushes a reference to the object itself, whatever other Lua form its type may have.</summary>
    public void PushObject(object? value) => State.Objects.Push(this, value);

    /// <summary>The object that a method is called on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Self<T>() => State.Objects.Find(this, 1) is T self ? self : throw WrongObject(1, typeof(T));

    /// <summary>The object whose <paramref name="variable"/> is read or written; it must not be destroyed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Owner<T>(string variable) =>
        State.Objects.Find(this, 1) is T owner && !State.IsDestroyed(owner)
            ? owner
            : throw NoOwner(variable, typeof(T));

    /// <summary>The error for a value that is not a live object of the <paramref name="expected"/> type.</summary>
    internal LuaException WrongObject(int index, Type expected)
    {
        var name = TypeNames.Of(expected);
        if (State.Objects.Find(this, index) is { } other)
            return new LuaException($"{name} expected, got {TypeNames.Of(other.GetType())}");
        return IsStale(index) ? new LuaException($"{name} expected, got a released object") : WrongKind(index, name);
    }

    /// <summary>
    /// Whether the value referred to a host object that has since been removed from the object table.
    /// </summary>
    internal bool IsStale(int index) => ObjectTable.IsHandle(this, index) && State.Objects.Find(this, index) is null;

    private LuaException NoOwner(string variable, Type expected) =>
        IsAbsent(1) || IsStale(1) || State.Objects.Find(this, 1) is { } owner && State.IsDestroyed(owner)
            ? new LuaException($"attempt to index {variable} on a nil value")
            : WrongObject(1, expected);
}
