/*
 * Turns one accepted callback declaration into the model for the writers, taking parameter and
 * result types from the delegate's Invoke method.
 */
using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

internal static class CallbackReader
{
    public static BoundCallback Read((INamedTypeSymbol Type, string? Note) declared)
    {
        // Invoke is there, as Declarations accepts a callback type only with one.
        var type = declared.Type;
        return new BoundCallback(
            Names.InCode(type),
            Names.Identifier(type),
            Names.Path(type),
            [.. type.DelegateInvokeMethod!.Parameters.Select(parameter => Names.InCode(parameter.Type))],
            Names.InCode(type.DelegateInvokeMethod.ReturnType),
            Names.Shown(type.DelegateInvokeMethod))
        {
            Note = declared.Note,
        };
    }
}
