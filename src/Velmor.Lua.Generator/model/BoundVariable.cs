namespace Velmor.Lua.Generator;

/// <summary>A field, a property or an event.</summary>
internal sealed record BoundVariable(
    string Name, string Type, bool IsStatic, bool CanRead, bool CanWrite, bool IsEvent);
