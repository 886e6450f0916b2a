/*
 * Judges whether a method, a callback's Invoke or another member can be bound, answering null or a
 * phrase naming the first obstacle. Methods are tested for open type arguments, ref parameters and
 * required members before their parameter and return types; other members by their value type
 * alone.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>Why a member has no Lua form; null when it has one.</summary>
internal static class Obstacles
{
    public static string? To(ISymbol member) => member switch
    {
        IMethodSymbol method => ToMethod(method),
        _ => ToType(member.ValueType()),
    };

    /// <summary>
    /// Stricter than for a method: out and in parameters are refused here too, while ToMethod
    /// refuses only ref.
    /// </summary>
    public static string? ToCallback(IMethodSymbol invoke) =>
        invoke.Parameters.Any(parameter => parameter.RefKind != RefKind.None || parameter.IsParams)
            ? "a callback's parameters must be plain values"
            : ToMethod(invoke);

    private static string? ToMethod(IMethodSymbol method)
    {
        if (method.TypeArguments.Any(argument => argument is ITypeParameterSymbol))
            return "a script cannot give type arguments";
        if (method.Parameters.FirstOrDefault(parameter => parameter.RefKind == RefKind.Ref) is { } reference)
            return $"'{reference.Name}' is passed by reference";
        if (method.MethodKind == MethodKind.Constructor
            && method.ContainingType.GetMembers().Any(member => member is IPropertySymbol { IsRequired: true }))
            return "the class has required members";

        // A trailing list is judged by its items, so params ReadOnlySpan<int> passes as int
        // although the span itself is ref-like.
        return method.Parameters.Select(Symbols.ItemType).Append(method.ReturnType)
            .Select(ToType).FirstOrDefault(obstacle => obstacle is not null);
    }

    private static string? ToType(ITypeSymbol type) =>
        type.IsRefLikeType || type.TypeKind is TypeKind.Pointer or TypeKind.FunctionPointer
            ? $"{type} has no Lua form"
            : null;
}
