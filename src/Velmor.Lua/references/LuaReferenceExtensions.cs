using System.Diagnostics.CodeAnalysis;

namespace Velmor.Lua;

public static class LuaReferenceExtensions
{
    /// <summary>Whether there is a reference and it has not been released.</summary>
    public static bool IsSet([NotNullWhen(true)] this LuaReference? reference) => reference is { IsAlive: true };
}
