/*
 * Holds the build errors that reading the declarations can raise; the placeholders in a message
 * are filled, in order, by the details passed to Declarations.Report.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

/// <summary>What can be wrong with a declaration. Each is a build error at the declaring line.</summary>
internal static class Problems
{
    public static readonly DiagnosticDescriptor NoSuchMember = Error(1, "{0} has no public member {1}");
    public static readonly DiagnosticDescriptor NoLuaForm = Error(2, "{0} cannot be bound: {1}");
    public static readonly DiagnosticDescriptor DeclaredTwice = Error(3, "{0} is declared twice");
    public static readonly DiagnosticDescriptor BadConstant = Error(4, "'{0}' is not of the form Name=number");

    public static readonly DiagnosticDescriptor UndeclaredCallback =
        Error(5, "{0} takes the callback type {1}, which no BindCallback declares");

    /// <summary>
    /// Pads the number to three digits, so 1 becomes LUA001; a new problem needs a number of its
    /// own to keep the ids apart.
    /// </summary>
    private static DiagnosticDescriptor Error(int number, string message) =>
        new($"LUA{number:000}", "Script binding", message, "Binding", DiagnosticSeverity.Error, true);
}
