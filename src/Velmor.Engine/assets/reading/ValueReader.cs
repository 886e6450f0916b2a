using System.Collections;
using System.Reflection;
using System.Text.Json;
using VelmorEngine.Events;

namespace VelmorEngine;

/// <summary>Turns JSON into the values of saved members.</summary>
/// <param name="origin">The object that paths start from, when reading a scene or a template.</param>
internal sealed partial class ValueReader(AssetFile file, Transform? origin = null)
{
    /// <summary>Sets members in their declared order, as a copy does, whatever their order in the file.</summary>
    public void Fill(object owner, JsonElement fields, Action<string> report)
    {
        var type = owner.GetType();
        var members = SavedType.MembersOf(type);
        foreach (var field in fields.Entries())
        {
            if (!Array.Exists(members, member => field.NameEquals(member.Name)))
                report($"{type.Name} has no field \"{field.Name}\"; it has {Listed(members.Select(m => m.Name))}");
        }

        foreach (var member in members)
        {
            try
            {
                if (fields.TryGetProperty(member.Name, out var json))
                    Set(owner, member, json);
            }
            catch (Exception error)
            {
                report($"{type.Name}.{member.Name}: {error.Message}");
            }
        }
    }

    /// <param name="current">The value so far, which keeps the parts that the JSON leaves out.</param>
    public object? Read(JsonElement json, Type type, object? current = null)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null && (underlying is not null || !type.IsValueType))
            return null;

        type = underlying ?? type;
        return SavedType.ShapeOf(type) switch
        {
            ValueShape.Plain => PlainValues.Read(json, type, current),
            ValueShape.Reference => ReadReference(json.Text(), type),
            ValueShape.Sequence => ReadSequence(json, type),
            ValueShape.Record when json.ValueKind == JsonValueKind.Object => ReadRecord(json, type, current),
            ValueShape.Record => Construct(json, type),
            _ => throw new ContentException($"content cannot spell a {type.Name}"),
        };
    }

    private static string Listed(IEnumerable<string> names) => names.Any() ? string.Join(", ", names) : "none";

    private void Set(object owner, SavedMember member, JsonElement json)
    {
        if (member.Shape == ValueShape.Event)
            Bind((VelmorEventBase)member.Get(owner)!, json);
        else
            member.Set(owner, Read(json, member.Type, member.Get(owner)));
    }

    private IList ReadSequence(JsonElement json, Type type)
    {
        var itemType = SavedType.ItemTypeOf(type)!;
        var items = json.Items().Select(item => Read(item, itemType)).ToArray();
        var array = Array.CreateInstance(itemType, items.Length);
        items.CopyTo(array, 0);
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, array)!;
    }

    private object ReadRecord(JsonElement json, Type type, object? current)
    {
        // The value so far may be a default that others share.
        var record = current is null ? Construct(type, []) : SavedType.ShallowCopy(current);
        Fill(record, json, fault => throw new ContentException(fault));
        return record;
    }

    /// <summary>A record's short form: a constructor's arguments, or the one list or value that it takes.</summary>
    private object Construct(JsonElement json, Type type)
    {
        var isList = json.ValueKind == JsonValueKind.Array;
        var takesList = type.GetConstructors().Any(constructor =>
            constructor.GetParameters() is [var only] && SavedType.ShapeOf(only.ParameterType) == ValueShape.Sequence);
        return Construct(type, isList && !takesList ? [.. json.Items()] : [json]);
    }

    private object Construct(Type type, JsonElement[] given)
    {
        var constructor = type.GetConstructors()
            .Where(candidate => Accepts(candidate.GetParameters(), given))
            .MinBy(candidate => candidate.GetParameters().Length);
        if (constructor is null)
            return given is [] && type.IsValueType ? Activator.CreateInstance(type)! : throw NoConstructor(type);

        var arguments = constructor.GetParameters().Select((parameter, index) =>
            index < given.Length ? Read(given[index], parameter.ParameterType)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : null);
        return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, [.. arguments], null);
    }

    // With no arguments at all any constructor will do, for the fields are set by name afterwards.
    private static bool Accepts(ParameterInfo[] parameters, JsonElement[] given) => given is []
        || (given.Length <= parameters.Length && parameters.Skip(given.Length).All(parameter => parameter.IsOptional));

    private static ContentException NoConstructor(Type type)
    {
        var forms = type.GetConstructors().Select(c => $"[{string.Join(", ", c.GetParameters().Select(p => p.Name))}]");
        return new($"a {type.Name} is written as an object or as {string.Join(" or ", forms)}");
    }
}
