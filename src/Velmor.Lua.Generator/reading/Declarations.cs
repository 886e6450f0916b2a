/*
 * Walks the assembly's attributes once, in the constructor, and sorts the accepted types into
 * classes and callbacks. Both kinds pass through Accept, which reports what has an obstacle or
 * comes twice and records the rest in one dictionary. That dictionary then answers which types are
 * declared and which may not be constructed, so the answers are complete only after construction.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>Everything that an assembly declares for the scripts, without what is declared wrongly.</summary>
internal sealed class Declarations
{
    /// <summary>
    /// Null stands for a callback type, which has no ClassDeclaration; the key alone marks a type
    /// as declared.
    /// </summary>
    private readonly Dictionary<ITypeSymbol, ClassDeclaration?> byType = new(SymbolEqualityComparer.Default);
    private readonly Action<Diagnostic> report;

    public Declarations(IAssemblySymbol assembly, Action<Diagnostic> report)
    {
        this.report = report;
        foreach (var attribute in assembly.GetAttributes())
        {
            switch (attribute.AttributeClass?.ToDisplayString(), attribute.ConstructorArguments)
            {
                case ("Velmor.Lua.BindAttribute", { Length: 1 } arguments):
                    AddClass(arguments[0].Value as ITypeSymbol, attribute);
                    break;
                case ("Velmor.Lua.BindCallbackAttribute", { Length: 1 } arguments):
                    var note = attribute.NamedArguments.FirstOrDefault(pair => pair.Key == "Note").Value.Value;
                    // One attribute can declare several callback types, which then share its note.
                    foreach (var argument in arguments[0].Values)
                        AddCallback(argument.Value as ITypeSymbol, attribute, OneLine(note as string));
                    break;
            }
        }
    }

    public List<ClassDeclaration> Classes { get; } = [];

    public List<(INamedTypeSymbol Type, string? Note)> Callbacks { get; } = [];

    public bool Declares(ITypeSymbol type) => byType.ContainsKey(type);

    /// <summary>
    /// Looks at the bases too, so NeverNew on a base class holds for the classes derived from it.
    /// </summary>
    public bool ForbidsNew(INamedTypeSymbol type) =>
        type.WithBases().Any(level => byType.TryGetValue(level, out var declared) && declared is { NeverNew: true });

    public void Report(DiagnosticDescriptor problem, AttributeData attribute, params object[] details) =>
        report(Diagnostic.Create(problem, attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation(), details));

    private void AddClass(ITypeSymbol? type, AttributeData attribute)
    {
        // Delegates are named types as well, so their arm has to come first to get its own
        // message.
        var obstacle = type switch
        {
            { TypeKind: TypeKind.Delegate } => "a callback type is declared with BindCallback",
            INamedTypeSymbol { IsUnboundGenericType: false, IsRefLikeType: false } => null,
            _ => "only a class, structure or enumeration with all its type arguments can",
        };
        // Accept has entered the type with null; the declaration replaces that here.
        if (Accept(type, attribute, obstacle) is { } accepted)
            Classes.Add(byType[accepted] = new ClassDeclaration(accepted, attribute));
    }

    private void AddCallback(ITypeSymbol? type, AttributeData attribute, string? note)
    {
        var obstacle = type is INamedTypeSymbol { IsUnboundGenericType: false, DelegateInvokeMethod: { } invoke }
            ? Obstacles.ToCallback(invoke)
            : "it is not a callback type with all its type arguments";
        if (Accept(type, attribute, obstacle) is { } accepted)
            Callbacks.Add((accepted, note));
    }

    // A note may be a raw text over several lines; the reference shows it as one.
    private static string? OneLine(string? text) =>
        text is null ? null : string.Join(" ", text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Gives the type back only if it has just been entered in byType. The first of two
    /// declarations wins and the second is reported; a type with an obstacle is not entered, so
    /// declaring it again reports the obstacle again.
    /// </summary>
    private INamedTypeSymbol? Accept(ITypeSymbol? type, AttributeData attribute, string? obstacle)
    {
        // The compiler reports an unknown type itself.
        if (type is null or { TypeKind: TypeKind.Error })
            return null;

        if (obstacle is null && !Declares(type))
        {
            byType[type] = null;
            return (INamedTypeSymbol)type;
        }

        Report(obstacle is null ? Problems.DeclaredTwice : Problems.NoLuaForm, attribute, type, obstacle ?? "");
        return null;
    }
}
