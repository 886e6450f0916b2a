namespace VelmorEngine;

/// <summary>The classes that content can name: the engine's, and those of <see cref="Platform.Assemblies"/>.</summary>
internal sealed class ContentClasses
{
    private readonly Type[] classes;
    private readonly ILookup<string, Type> components;

    public ContentClasses()
    {
        var assemblies = Engine.Current.Platform.Assemblies.Prepend(typeof(Engine).Assembly).Distinct();
        classes = [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsAbstract)];
        components = classes.Where(type => type.IsSubclassOf(typeof(Component))).ToLookup(type => type.Name);
    }

    private static ContentClasses Current => Engine.Current.Service<ContentClasses>();

    public static IEnumerable<Type> DerivedFrom<T>() => Current.classes.Where(type => type.IsSubclassOf(typeof(T)));

    /// <summary>The component class of that name, which needs its namespace only if two classes share it.</summary>
    public static Type Component(string name)
    {
        var candidates = Current.components[name[(name.LastIndexOf('.') + 1)..]].ToArray();
        return Array.Find(candidates, type => type.FullName == name) ?? candidates switch
        {
            [var only] when only.Name == name => only,
            [_, _, ..] => throw new ContentException(
                $"\"{name}\" could be {string.Join(" or ", candidates.Select(type => type.FullName))}"),
            _ => throw new ContentException($"there is no component \"{name}\""),
        };
    }
}
