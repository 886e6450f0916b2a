namespace Velmor.Lua.Generator;

/// <param name="Type">The type as C# code.</param>
/// <param name="Path">Where scripts find the class table.</param>
/// <param name="IsLibrary">A static class or an enumeration: no instances, no metamethods.</param>
internal sealed record BoundClass(
    string Type,
    string Identifier,
    string Path,
    bool IsLibrary,
    bool IsLazy,
    bool HasEquality,
    IReadOnlyList<BoundFunction> Functions,
    IReadOnlyList<BoundVariable> Variables,
    IReadOnlyList<(string Name, string Value)> Constants);
