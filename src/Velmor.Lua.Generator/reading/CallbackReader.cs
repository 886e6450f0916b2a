using Microsoft.CodeAnalysis;

namespace Velmor.Lua.Generator;

internal static class CallbackReader
{
    public static BoundCallback Read(INamedTypeSymbol type) => new(
        Names.InCode(type),
        Names.Identifier(type),
        Names.Path(type),
        [.. type.DelegateInvokeMethod!.Parameters.Select(parameter => Names.InCode(parameter.Type))],
        Names.InCode(type.DelegateInvokeMethod.ReturnType),
        Names.Shown(type.DelegateInvokeMethod));
}
