using System.Reflection;

namespace VelmorEngine;

/// <summary>An activity made of delegates, each under the name by which it is called.</summary>
public abstract class MethodTable : IActivity
{
    private readonly Dictionary<string, Delegate> methods = [];

    public virtual object? Call(string method, params object?[] arguments)
    {
        if (!methods.TryGetValue(method, out var body) || !Takes(body.Method.GetParameters(), arguments))
        {
            var kinds = string.Join(", ", arguments.Select(argument => argument?.GetType().Name ?? "null"));
            throw new MissingMethodException($"The activity has no method {method}({kinds}).");
        }

        return body.Method.Invoke(body.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>Adds a method, or replaces the one of that name. A parameter of type object takes any value.</summary>
    public void Offer(string method, Delegate body) => methods[method] = body;

    private static bool Takes(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length && parameters.All(parameter => arguments[parameter.Position] is { } value
            ? parameter.ParameterType.IsInstanceOfType(value)
            : !parameter.ParameterType.IsValueType);
}
