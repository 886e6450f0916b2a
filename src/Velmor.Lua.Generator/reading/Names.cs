using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>The spellings of a type: in code, in the scripts' module tree, and as part of an identifier.</summary>
internal static class Names
{
    private static readonly SymbolDisplayFormat Short = new(
        genericsOptions: SymbolDisplayGenericsOptions.IncludeTypeParameters,
        miscellaneousOptions: SymbolDisplayMiscellaneousOptions.UseSpecialTypes);

    public static string InCode(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>As a declaration writes it to choose an overload.</summary>
    public static string InSignature(ITypeSymbol type) => type.ToDisplayString(Short).Replace(" ", "");

    /// <summary>A type as a script author reads it: its name without its namespace.</summary>
    public static string Shown(ITypeSymbol type) => type.ToDisplayString(Short);

    /// <summary>Such as <c>(name: string, count: int = 1): bool, int</c>, out parameters among the results.</summary>
    public static string Shown(IMethodSymbol method)
    {
        var inputs = method.Parameters.Where(parameter => parameter.RefKind != RefKind.Out).Select(parameter =>
            (parameter.IsParams ? "..." : "") + $"{parameter.Name}: {Shown(parameter.Type)}"
            + (parameter.IsOptional ? " = " + Shown(parameter.ExplicitDefaultValue) : ""));
        var results = method.Parameters.Where(parameter => parameter.RefKind == RefKind.Out)
            .Select(parameter => Shown(parameter.Type));
        if (method.MethodKind == MethodKind.Constructor)
            results = results.Prepend(Shown(method.ContainingType));
        else if (!method.ReturnsVoid)
            results = results.Prepend(Shown(method.ReturnType));
        var shownResults = string.Join(", ", results);
        return $"({string.Join(", ", inputs)})" + (shownResults.Length > 0 ? ": " + shownResults : "");
    }

    private static string Shown(object? value) => value switch
    {
        null => "nil",
        bool flag => flag ? "true" : "false",
        string text => $"\"{text}\"",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>Such as <c>System.Action_int</c>; a nested type lies in the module of its declaring class.</summary>
    public static string Path(INamedTypeSymbol type)
    {
        var module = type.ContainingType is { } outer ? $"{Path(outer)}."
            : type.ContainingNamespace.IsGlobalNamespace ? ""
            : $"{type.ContainingNamespace.ToDisplayString()}.";
        return module + string.Join("_", type.TypeArguments.Select(Argument).Prepend(type.Name));
    }

    /// <summary>The module that holds a path; "" is the global one.</summary>
    public static string ModuleOf(string path) =>
        path.LastIndexOf('.') is var dot and >= 0 ? path.Substring(0, dot) : "";

    public static string Identifier(INamedTypeSymbol type) => Path(type).Replace('.', '_');

    private static string Argument(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => $"{Argument(array.ElementType)}s",
        INamedTypeSymbol named when InCode(type).Contains("::") => Identifier(named),
        _ => InCode(type).TrimEnd('?'),
    };
}
