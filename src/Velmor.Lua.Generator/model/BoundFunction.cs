namespace Velmor.Lua.Generator;

/// <param name="Extends">The types on whose objects it can be called too, for extension methods.</param>
internal sealed record BoundFunction(string Name, IReadOnlyList<Overload> Overloads, IReadOnlyList<string> Extends)
{
    public const string Constructor = "New";
}
