using System.Buffers;

namespace Velmor.Http;

/// <summary>Headers in the order of their first mention. Names are compared without regard to case.</summary>
internal sealed class HeaderTable
{
    private static readonly SearchValues<char> NameCharacters =
        SearchValues.Create("!#$%&'*+-.^_`|~0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz");

    private readonly OrderedDictionary<string, List<string>> headers = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Refuses what would let outside text write headers of its own.</summary>
    public static void Check(string name, string value)
    {
        if (name.Length == 0 || name.AsSpan().ContainsAnyExcept(NameCharacters))
            throw new ArgumentException($"\"{name}\" cannot be the name of a header.");
        if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
            throw new ArgumentException($"The value of the header {name} must be one line of text.");
    }

    public string? Get(string name) => headers.TryGetValue(name, out var values) ? string.Join(", ", values) : null;

    public void Add(string name, string value)
    {
        if (!headers.TryAdd(name, [value]))
            headers[name].Add(value);
    }

    public void Remove(string name) => headers.Remove(name);

    /// <summary>Visits a copy, so the visitor may change the table.</summary>
    public void Visit(HeaderVisitor visitor)
    {
        foreach (var (name, values) in headers.ToArray())
            visitor(name, [.. values]);
    }
}
