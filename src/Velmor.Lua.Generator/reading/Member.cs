using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>A public member under the name that scripts know it by.</summary>
internal sealed record Member(string Name, ISymbol Symbol)
{
    public static readonly Dictionary<string, (string Name, string Sign)> Operators = new()
    {
        ["op_Addition"] = ("__add", "+"),
        ["op_Subtraction"] = ("__sub", "-"),
        ["op_Multiply"] = ("__mul", "*"),
        ["op_Division"] = ("__div", "/"),
        ["op_LessThan"] = ("__lt", "<"),
        ["op_LessThanOrEqual"] = ("__le", "<="),
    };

    /// <summary>Such as <c>Child(Transform,string)</c>.</summary>
    public string Signature { get; } = Symbol is IMethodSymbol method
        ? $"{Name}({string.Join(",", method.Parameters.Select(parameter => Names.InSignature(parameter.Type)))})"
        : Name;

    /// <summary>
    /// Null for what is not public, and for accessors and the like, which are no members to a script.
    /// </summary>
    public static Member? Of(ISymbol symbol) => !symbol.IsPublic() ? null : symbol switch
    {
        IMethodSymbol { MethodKind: MethodKind.Constructor } => new Member(BoundFunction.Constructor, symbol),
        IMethodSymbol { AssociatedSymbol: IPropertySymbol { IsIndexer: true } } accessor =>
            new Member(accessor.ReturnsVoid ? "SetItem" : "GetItem", symbol),
        IMethodSymbol when Operators.TryGetValue(symbol.Name, out var known) => new Member(known.Name, symbol),
        IMethodSymbol { MethodKind: MethodKind.Ordinary, CanBeReferencedByName: true } method =>
            new Member(symbol.Name, Closed(method)),
        IFieldSymbol or IEventSymbol or IPropertySymbol { IsIndexer: false } => new Member(symbol.Name, symbol),
        _ => null,
    };

    public bool Matches(string entry) => entry == Name || entry == Signature;

    // "T WithEase<T>(this T tween) where T : Tween" is generic only to keep its type; a script can use it on Tween.
    private static IMethodSymbol Closed(IMethodSymbol method) =>
        method is { TypeParameters.Length: 1, Parameters.Length: > 0 }
        && method.Parameters[0].Type is ITypeParameterSymbol { ConstraintTypes.Length: 1 } first
            ? method.Construct(first.ConstraintTypes[0])
            : method;
}
