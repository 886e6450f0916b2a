namespace Velmor.Lua;

/// <summary>A host method that a script would replace. It holds its settings only.</summary>
public sealed class InjectionPoint(string typeName, string methodName)
{
    public string TypeName { get; } = typeName;

    public string MethodName { get; } = methodName;
}
