using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmor.Testing;

/// <summary>
/// Puts the static fields of the engine and of everything built on it back as a new process has them:
/// each gets its first value again, and each collection that began empty is emptied.
/// </summary>
internal static class ProcessState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Assemblies = ["Velmor.Engine", "Velmor.Services", "Moravell.Host"];
    private static readonly List<Action> Steps = [.. OwnTypes().SelectMany(StepsFor)];

    /// <summary>Those of the layers that the running tests were built with.</summary>
    public static IEnumerable<Assembly> OwnAssemblies => Assemblies
        .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, $"{name}.dll")))
        .Select(Assembly.Load);

    public static void Reset() => Steps.ForEach(step => step());

    private static IEnumerable<Type> OwnTypes() => OwnAssemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.ContainsGenericParameters && !type.IsEnum && !type.FullName!.Contains('<'));

    private static IEnumerable<Action> StepsFor(Type type)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var field in type.GetFields(Statics).Where(field => !field.IsLiteral))
        {
            var first = field.GetValue(null);
            if (!field.IsInitOnly)
                yield return () => field.SetValue(null, first);

            var beganEmpty = first is IEnumerable items && !items.Cast<object>().Any();
            if (beganEmpty && first!.GetType().GetMethod("Clear", []) is { } clear)
                yield return () => clear.Invoke(first, null);
        }
    }
}
