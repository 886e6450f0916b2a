/*
 * Builds readable type names recursively, through array elements and generic arguments.
 */
namespace Velmor.Lua;

/// <summary>Type names as the bridge prints them: <c>System.Action&lt;System.Int32&gt;</c>.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        // Peels one array level per call: int[][] gives System.Int32[][].
        if (type.IsArray)
            return $"{Of(type.GetElementType()!)}[]";
        if (!type.IsConstructedGenericType)
            return (type.FullName ?? type.Name).Replace('+', '.');

        // The definition is not a constructed type, so this recursion ends there.
        var name = Of(type.GetGenericTypeDefinition()).Split('`')[0];
        return $"{name}<{string.Join(',', type.GenericTypeArguments.Select(Of))}>";
    }
}
