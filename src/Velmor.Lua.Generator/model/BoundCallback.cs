namespace Velmor.Lua.Generator;

/// <param name="Path">Where scripts find the constructor.</param>
internal sealed record BoundCallback(
    string Type, string Identifier, string Path, IReadOnlyList<string> ParameterTypes, string Result)
{
    public bool HasResult => Result != "void";
}
