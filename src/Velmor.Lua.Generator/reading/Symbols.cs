/*
 * Extends Roslyn symbols with the small questions that reading declarations needs: base classes,
 * value types, list items and visibility.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

internal static class Symbols
{
    public static IEnumerable<INamedTypeSymbol> WithBases(this INamedTypeSymbol type)
    {
        // Yields the type itself first, then its bases, ending before System.Object or at a null
        // base.
        for (var level = type; level is { SpecialType: not SpecialType.System_Object }; level = level.BaseType)
            yield return level;
    }

    /// <summary>
    /// Methods must be sorted out beforehand, as Obstacles.To does: a symbol that is no field,
    /// property or event fails the cast.
    /// </summary>
    public static ITypeSymbol ValueType(this ISymbol variable) => variable switch
    {
        IFieldSymbol field => field.Type,
        IPropertySymbol property => property.Type,
        _ => ((IEventSymbol)variable).Type,
    };

    /// <summary>The parameter's type, or that of its items if it is a trailing list.</summary>
    public static ITypeSymbol ItemType(this IParameterSymbol parameter) => parameter switch
    {
        { IsParams: true, Type: IArrayTypeSymbol array } => array.ElementType,
        { IsParams: true, Type: INamedTypeSymbol { TypeArguments.Length: 1 } list } => list.TypeArguments[0],
        _ => parameter.Type,
    };

    public static bool IsPublic(this ISymbol? symbol) => symbol?.DeclaredAccessibility == Accessibility.Public;
}
