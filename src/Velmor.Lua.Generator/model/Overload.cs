namespace Velmor.Lua.Generator;

/// <param name="Call">Makes the C# expression from those of the object, if there is one, and of the arguments.</param>
/// <param name="Parameters">Begins with the object, for an instance member.</param>
/// <param name="Shown">The parameters and results as a script author reads them: <c>(name: string): int</c>.</param>
internal sealed record Overload(
    Func<string[], string> Call, IReadOnlyList<Parameter> Parameters, bool HasResult, string Shown);
