using System.Reflection;

namespace Moravell.Tests;

/// <summary>
/// An object of a bound class to call its members on, made as a script would come by one: the component that the
/// scene already has, a component added to a fresh object, the class's own instance, or its constructor.
/// </summary>
internal static class Specimens
{
    private static readonly string[] Layers = ["Velmor.Engine", "Velmor.Services", "Velmor.Lua", "Moravell.Host"];

    private static readonly Dictionary<string, Type> TypesByPath = AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => Layers.Contains(assembly.GetName().Name))
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsPublic || type.IsNestedPublic)
        .Where(type => !type.ContainsGenericParameters && !type.Name.Contains('`'))
        .GroupBy(type => type.FullName!.Replace('+', '.'))
        .ToDictionary(types => types.Key, types => types.First());

    // Classes whose only constructors take arguments.
    private static readonly Dictionary<Type, Func<object>> Made = new()
    {
        [typeof(Texture2D)] = () => new Texture2D(2, 2),
        [typeof(RenderTexture)] = () => new RenderTexture(2, 2),
        [typeof(Sprite)] = () => new Sprite(new Texture2D(2, 2)),
        [typeof(TextAsset)] = () => new TextAsset([1, 2, 3]),
    };

    // The boot manager starts the update when it is made, and closes the Lua state when it is destroyed.
    private static readonly Type[] Unmade = [typeof(GameManager)];

    public static Type? TypeAt(string path) => TypesByPath.GetValueOrDefault(path);

    public static IEnumerable<Type> BoundTypes(string reference) => BoundMember.All(reference)
        .Select(member => TypeAt(member.Class)).OfType<Type>().Distinct();

    /// <summary>An object of the class, or of a class derived from it when it is abstract; or none.</summary>
    public static object? Live(Type type) => Existing(type) ?? Fresh(type);

    /// <summary>An engine object of the class that was destroyed at once; or none.</summary>
    public static object? Destroyed(Type type)
    {
        switch (Fresh(type))
        {
            case Component component:
                component.SceneObject.DestroyNow();
                return component;
            case EngineObject engineObject:
                engineObject.DestroyNow();
                return engineObject;
            default:
                return null;
        }
    }

    private static object? Existing(Type type)
    {
        if (typeof(Component).IsAssignableFrom(type))
            return SceneObject.FindAll().Select(found => found.GetComponent(type))
                .FirstOrDefault(found => found is not null);

        const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static;
        var instance = type.GetProperty("Instance", Statics)
            ?? type.GetProperty("Insatnce", Statics);
        return instance?.PropertyType == type ? Quietly(() => instance.GetValue(null)) : null;
    }

    private static object? Fresh(Type type)
    {
        if (Unmade.Contains(type))
            return null;
        if (type.IsAbstract || type.IsInterface)
            return TypesByPath.Values.Where(type.IsAssignableFrom).Where(derived => !derived.IsAbstract)
                .OrderBy(derived => derived.FullName, StringComparer.Ordinal).Select(Fresh)
                .FirstOrDefault(made => made is not null);
        if (type == typeof(SceneObject))
            return new SceneObject("Specimen");
        if (type == typeof(Transform))
            return new SceneObject("Specimen").Transform;
        if (typeof(Component).IsAssignableFrom(type))
            return Quietly(() => new SceneObject("Specimen").AddComponent(type));
        if (Made.TryGetValue(type, out var make))
            return make();
        return type.GetConstructor(Type.EmptyTypes) is { } constructor ? Quietly(() => constructor.Invoke(null)) : null;
    }

    private static object? Quietly(Func<object?> make)
    {
        try
        {
            return make();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
