namespace Velmor.Lua.Generator;

/// <param name="Path">Where scripts find the constructor.</param>
/// <param name="Shown">What the function that it wraps is called with and returns, as a script author reads it.</param>
internal sealed record BoundCallback(
    string Type, string Identifier, string Path, IReadOnlyList<string> ParameterTypes, string Result, string Shown)
{
    public bool HasResult => Result != "void";

    /// <summary>Why scripts have it, as the declaration says.</summary>
    public string? Note { get; init; }
}
