using System.Reflection;
using System.Runtime.CompilerServices;
using VelmorEngine.Events;

namespace VelmorEngine;

/// <summary>
/// The saved members of a class. Reading content and copying both go by this one list, in its order,
/// so content cannot set anything that a copy would miss.
/// </summary>
internal static class SavedType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] PlainTypes =
    [
        typeof(string), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion),
        typeof(Color), typeof(Color32), typeof(Rect), typeof(Padding),
    ];

    private static readonly Dictionary<Type, SavedMember[]> Members = [];
    private static readonly Dictionary<Type, ValueShape> Shapes = [];

    /// <summary>A base class's members, then the fields, then the properties, each in their declared order.</summary>
    public static SavedMember[] MembersOf(Type type)
    {
        if (type == typeof(Component) || type == typeof(EngineObject) || type == typeof(object))
            return [];
        if (!Members.TryGetValue(type, out var members))
            Members[type] = members = [.. MembersOf(type.BaseType!), .. DeclaredBy(type)];
        return members;
    }

    public static ValueShape ShapeOf(Type type)
    {
        if (!Shapes.TryGetValue(type, out var shape))
            Shapes[type] = shape = Classify(Nullable.GetUnderlyingType(type) ?? type);
        return shape;
    }

    /// <summary>The type of the items of an array or a list; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    public static extern object ShallowCopy(object original);

    private static ValueShape Classify(Type type) =>
        type.IsPrimitive || type.IsEnum || PlainTypes.Contains(type) ? ValueShape.Plain
        : type.IsAssignableTo(typeof(EngineObject)) ? ValueShape.Reference
        : type.IsAssignableTo(typeof(VelmorEventBase)) ? ValueShape.Event
        : IsSequence(type) ? ValueShape.Sequence
        : IsRecord(type) ? ValueShape.Record
        : ValueShape.Unsaved;

    private static bool IsSequence(Type type) =>
        ItemTypeOf(type) is { } item && ShapeOf(item) is not (ValueShape.Unsaved or ValueShape.Event);

    // The compiler gives every record, class or struct, a method of this name.
    private static bool IsRecord(Type type) =>
        type.IsDefined(typeof(SavedAttribute)) || type.GetMethod("PrintMembers", Declared) is not null;

    private static IEnumerable<SavedMember> DeclaredBy(Type type)
    {
        foreach (var field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            if (IsSaved(field, field.FieldType, field.IsPublic, field.IsPublic && !field.IsInitOnly))
                yield return new SavedMember(field, field.FieldType);
        }

        foreach (var property in type.GetProperties(Declared).OrderBy(property => property.MetadataToken))
        {
            // An override is reached through the base class's entry.
            if (property.GetMethod is { } getter && getter.GetParameters() is [] && getter.GetBaseDefinition() == getter
                && IsSaved(property, property.PropertyType, getter.IsPublic, property.SetMethod is { IsPublic: true }))
            {
                yield return new SavedMember(property, property.PropertyType);
            }
        }
    }

    private static bool IsSaved(MemberInfo member, Type type, bool isPublic, bool isPubliclySet)
    {
        var isMarked = member.IsDefined(typeof(SavedAttribute));
        if (!isMarked && (!isPublic || member.IsDefined(typeof(NotSavedAttribute))))
            return false;

        return ShapeOf(type) switch
        {
            ValueShape.Unsaved when isMarked =>
                throw new InvalidOperationException($"{member.DeclaringType}.{member.Name} cannot be saved."),
            ValueShape.Unsaved => false,

            // An event is filled rather than replaced, so it needs no setter.
            ValueShape.Event => true,
            _ => isMarked || isPubliclySet,
        };
    }
}
