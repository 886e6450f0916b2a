using System.Reflection;

namespace Velmor.Lua;

/// <summary>
/// The target of a callback that calls a Lua function. Once the function is released it does nothing.
/// </summary>
public abstract class CallbackBridge(LuaFunction function, LuaTable? table, bool passesSelf)
{
    public readonly LuaFunction func = function;

    /// <summary>Passed before the callback's own arguments, if it is bound to the method for that.</summary>
    public readonly LuaTable? self = table;

    /// <summary>Whether the bridge was made to pass <see cref="self"/> first, which may be nil.</summary>
    public bool PassesSelf { get; } = passesSelf;

    /// <summary>The method that the first callback was bound to; later ones of the same signature reuse it.</summary>
    public MethodInfo? method;

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || obj is CallbackBridge other && func.IsAlive && func == other.func
        && (self == other.self || !self.IsSet() && !other.self.IsSet());

    public override int GetHashCode() => func.GetHashCode();
}
