/*
 * Gives fields and properties one Get and Set through reflection, with the shape and the derived
 * mark worked out once, on construction. SavedType creates these and keeps them per class.
 */
using System.Reflection;

namespace VelmorEngine;

/// <summary>A field or property that content can set and that copies take over.</summary>
internal sealed class SavedMember(MemberInfo info, Type type)
{
    public string Name => info.Name;

    public Type Type => type;

    public ValueShape Shape { get; } = SavedType.ShapeOf(type);

    public bool IsDerived { get; } = info.IsDefined(typeof(DerivedAttribute));

    /// <summary>
    /// Without DoNotWrapExceptions, a getter's own error would arrive inside a
    /// TargetInvocationException.
    /// </summary>
    public object? Get(object owner) => info is PropertyInfo property
        ? property.GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null)
        : ((FieldInfo)info).GetValue(owner);

    /// <summary>
    /// A struct must be passed boxed, and the change lands in that box.
    /// </summary>
    public void Set(object owner, object? value)
    {
        if (info is PropertyInfo property)
            property.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        else
            ((FieldInfo)info).SetValue(owner, value);
    }
}
