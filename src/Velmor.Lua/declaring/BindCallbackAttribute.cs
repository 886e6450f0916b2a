namespace Velmor.Lua;

/// <summary>Lets Lua functions stand for these callback types, and gives scripts a constructor for each.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class BindCallbackAttribute(params Type[] types) : Attribute
{
    public IReadOnlyList<Type> Types => types;

    /// <summary>Why scripts have these types, where the reference should say so.</summary>
    public string? Note { get; set; }
}
