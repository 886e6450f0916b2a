namespace Velmor.Lua.Generator;

/// <param name="Type">As C# code; the type of one item for a trailing list.</param>
internal sealed record Parameter(string Type, ParameterRole Role);
