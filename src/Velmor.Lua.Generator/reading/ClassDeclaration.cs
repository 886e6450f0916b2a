/*
 * Reads the options of one class declaration from the attribute's named arguments, where a list is
 * one string with its entries parted by spaces or line breaks.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>One Bind attribute.</summary>
internal sealed class ClassDeclaration(INamedTypeSymbol type, AttributeData attribute)
{
    public INamedTypeSymbol Type => type;

    public AttributeData Attribute => attribute;

    /// <summary>
    /// Null when not given, which selects the default members, whereas a text without entries gives
    /// an empty list and so selects none.
    /// </summary>
    public string[]? Only => List(nameof(Only));

    public string[] Except => List(nameof(Except)) ?? [];

    public string[] Constants => List(nameof(Constants)) ?? [];

    public string? As => Option(nameof(As)) as string;

    public bool Lazy => Option(nameof(Lazy)) is true;

    public bool NeverNew => Option(nameof(NeverNew)) is true;

    /// <summary>
    /// An absent name finds a default pair whose value is null, so flags read as false.
    /// </summary>
    private object? Option(string name) =>
        attribute.NamedArguments.FirstOrDefault(pair => pair.Key == name).Value.Value;

    private string[]? List(string name) =>
        (Option(name) as string)?.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
}
