namespace Moravell.Dev;

/// <summary>Finds bundles that need each other, of which none could be loaded first.</summary>
internal sealed class DependencyCycles(IReadOnlyDictionary<string, string[]> dependencies)
{
    private readonly HashSet<string> visited = [];

    /// <summary>One line for each cycle that is found.</summary>
    public static IEnumerable<string> In(IReadOnlyDictionary<string, string[]> dependencies)
    {
        var search = new DependencyCycles(dependencies);
        return dependencies.Keys.SelectMany(bundle => search.From(bundle, []));
    }

    private IEnumerable<string> From(string bundle, string[] way) =>
        way.IndexOf(bundle) is >= 0 and var start
            ? [$"bundles refer to each other in a cycle: {string.Join(" -> ", way[start..])} -> {bundle}"]
        : visited.Add(bundle) ? dependencies[bundle].SelectMany(needed => From(needed, [.. way, bundle]))
        : [];
}
