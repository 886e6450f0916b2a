/*
 * Resolves the text in content that names other objects, and the calls that events make. Read
 * passes a reference's text to ReadReference, which lets Follow walk paths from origin and asks
 * file for the rest. Set passes an event's JSON to Bind, where each call becomes an EventBinding:
 * its target comes from ReadReference, and a fixed argument goes back through Read. What cannot be
 * resolved throws.
 */
using System.Reflection;
using System.Text.Json;
using VelmorEngine.Events;

namespace VelmorEngine;

internal sealed partial class ValueReader
{
    /// <summary>What begins with "." or "/" is a path among the file's objects; anything else is an asset.</summary>
    private EngineObject ReadReference(string reference, Type type)
    {
        var isComponent = type.IsAssignableTo(typeof(Component));
        if (!isComponent && type != typeof(SceneObject))
            return file.Require(reference, type);

        // A component is named through the object that carries it, so that object is found first.
        var target = reference is ['.' or '/', ..] ? Follow(reference) : file.Require<SceneObject>(reference);
        return !isComponent ? target
            : target.GetComponent(type) ?? throw new ContentException($"\"{reference}\" has no {type.Name}");
    }

    private SceneObject Follow(string path)
    {
        // A leading slash starts at the root above origin. Without an origin, or once a step finds
        // nothing, place stays null through the remaining steps and the throw below reports it.
        var place = path.StartsWith('/') ? origin?.Root : origin;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            place = step switch { "." => place, ".." => place?.Parent, _ => place?.Find(step) };

        // The nameless parent of a scene's roots is gone once they are read.
        return place is { Name: not "" }
            ? place.SceneObject
            : throw new ContentException($"there is no object \"{path}\"");
    }

    private void Bind(VelmorEventBase target, JsonElement json)
    {
        // A single call may stand without a list.
        JsonElement[] calls = json.ValueKind == JsonValueKind.Array ? [.. json.Items()] : [json];
        target.Bindings = Array.ConvertAll(calls, call => ReadBinding(call, target.ArgumentType));
    }

    /// <summary>Reads "path:Class.Method", or "path:Class.Method(argument)" with the argument in JSON.</summary>
    private EventBinding ReadBinding(JsonElement json, Type? eventArgument)
    {
        var call = json.Text();
        // Splits at the first parenthesis only, so the argument may contain more:
        // "../Panel:Menu.Open(3)" gives the head "../Panel:Menu.Open" and the argument "3".
        var (head, argument) = call.Split('(', 2) is [var front, [.. var inside, ')']] ? (front, inside) : (call, "");
        if (head.Split(':') is not [var path, var member] || member.LastIndexOf('.') is not (> 0 and var dot))
            throw json.IsNot("a call such as \"../Panel:Menu.Close\"");

        var (className, methodName) = (member[..dot], member[(dot + 1)..]);
        var type = className == nameof(SceneObject) ? typeof(SceneObject) : ContentClasses.Component(className);
        var target = ReadReference(path, type);
        var methods = Array.FindAll(type.GetMethods(), method => method.Name == methodName && !method.IsStatic);
        // Empty parentheses count as no argument. Then a method that takes the event's own
        // argument wins over one that takes none.
        var binding = argument.Length > 0
            ? WithFixedArgument(target, methods, argument)
            : WithEventArgument(target, methods, eventArgument) ?? WithNoArgument(target, methods);
        return binding
            ?? throw new ContentException($"{className} has no public method \"{methodName}\" that fits the call");
    }

    /// <summary>
    /// The parameter's type decides how the JSON is read.
    /// </summary>
    private EventBinding? WithFixedArgument(EngineObject target, MethodInfo[] methods, string argument) =>
        Array.Find(methods, method => method.GetParameters().Length == 1) is { } taker
            ? new(target, taker, [Read(JsonElement.Parse(argument), taker.GetParameters()[0].ParameterType)])
            : null;

    /// <summary>
    /// For an event without an argument, IsAssignableFrom(null) is false, so nothing matches here.
    /// </summary>
    private static EventBinding? WithEventArgument(EngineObject target, MethodInfo[] methods, Type? argument) => methods
        .Where(method => method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument))
        .Select(method => new EventBinding(target, method, null))
        .FirstOrDefault();

    private static EventBinding? WithNoArgument(EngineObject target, MethodInfo[] methods) =>
        Array.Find(methods, method => method.GetParameters() is []) is { } bare ? new(target, bare, []) : null;
}
