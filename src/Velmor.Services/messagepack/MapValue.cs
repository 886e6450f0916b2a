using System.Runtime.CompilerServices;

namespace Velmor.MessagePack;

/// <summary>Entries keep the order in which their keys were first added.</summary>
public class MapValue : Value
{
    public MapValue()
        : this(0)
    {
    }

    internal MapValue(int capacity)
        : base(ValueKind.Map) => Entries = new(capacity);

    public int Count => Entries.Count;

    public Value[] Keys => [.. Entries.Keys];

    public Value[] Values => [.. Entries.Values];

    internal OrderedDictionary<Value, Value> Entries { get; }

    public override Value this[object key]
    {
        get => Find(key) ?? throw new KeyNotFoundException($"The map has no key \"{key}\".");
        set => Set(key, value);
    }

    /// <summary>The value under the key, or null if there is none.</summary>
    public Value? Find(object key) => Entries.GetValueOrDefault(KeyOf(key));

    /// <summary>Adds an entry whose key must be new.</summary>
    public void Add(object key, object? value) => Entries.Add(KeyOf(key), Of(value));

    /// <summary>Adds an entry, or replaces its value in place.</summary>
    public void Set(object key, object? value) => Entries[KeyOf(key)] = Of(value);

    public bool Remove(object key) => Entries.Remove(KeyOf(key));

    public bool ContainsKey(object key) => Entries.ContainsKey(KeyOf(key));

    public bool ContainsKeys(object[] keys) => keys.All(ContainsKey);

    public void Clear() => Entries.Clear();

    public override string ToString()
    {
        // A script can put a map into itself.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return $"{{{string.Join(", ", Entries.Select(entry => $"{entry.Key}: {entry.Value}"))}}}";
    }

    private protected override bool ItemsEqual(Value other, int depth)
    {
        var theirs = ((MapValue)other).Entries;
        return Entries.Count == theirs.Count && Entries.Index().All(entry =>
            entry.Item.Key.EqualsAt(theirs.GetAt(entry.Index).Key, depth)
            && entry.Item.Value.EqualsAt(theirs.GetAt(entry.Index).Value, depth));
    }

    private protected override int ItemsHash(int depth)
    {
        var hash = default(HashCode);
        foreach (var (key, value) in Entries)
        {
            hash.Add(key.HashAt(depth));
            hash.Add(value.HashAt(depth));
        }

        return hash.ToHashCode();
    }

    // A nil from a script is a slip; the nil key is written Value.Nil.
    private static Value KeyOf(object key) => Of(key ?? throw new ArgumentNullException(nameof(key)));
}
