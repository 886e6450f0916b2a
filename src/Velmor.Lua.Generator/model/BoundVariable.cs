namespace Velmor.Lua.Generator;

/// <summary>A field, a property or an event.</summary>
/// <param name="ShownType">The type as a script author reads it.</param>
internal sealed record BoundVariable(
    string Name, string Type, string ShownType, bool IsStatic, bool CanRead, bool CanWrite, bool IsEvent);
