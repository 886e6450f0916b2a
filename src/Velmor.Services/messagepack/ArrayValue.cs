/*
 * Keeps the items of a MessagePack array in one growable list, which the reader fills and the
 * writer walks directly. Callers may pass plain values: they are converted on the way in, a null
 * becoming Nil, and searches compare by value. Equality and hashing go item by item, handing on
 * the depth that bounds self-containing arrays.
 */
using System.Runtime.CompilerServices;

namespace Velmor.MessagePack;

public sealed class ArrayValue : Value
{
    public ArrayValue()
        : this(0)
    {
    }

    internal ArrayValue(int capacity)
        : base(ValueKind.Array) => Items = new(capacity);

    public int Count => Items.Count;

    internal List<Value> Items { get; }

    public override Value this[object key]
    {
        get => Items[PositionOf(key)];
        set => Items[PositionOf(key)] = value ?? Nil;
    }

    public void Add(object? item) => Items.Add(Of(item));

    public void Insert(int position, object? item) => Items.Insert(position, Of(item));

    public bool Remove(object? item) => Items.Remove(Of(item));

    public void RemoveAt(int position) => Items.RemoveAt(position);

    public int IndexOf(object? item) => Items.IndexOf(Of(item));

    public bool Contains(object? item) => Items.Contains(Of(item));

    public void Clear() => Items.Clear();

    public Value[] ToArray() => [.. Items];

    public override string ToString()
    {
        // A script can put an array into itself.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return $"[{string.Join(", ", Items)}]";
    }

    private protected override bool ItemsEqual(Value other, int depth)
    {
        // The cast holds because EqualsAt compares the kinds before it comes here.
        var theirs = ((ArrayValue)other).Items;
        return Items.Count == theirs.Count && Items.Index().All(item => item.Item.EqualsAt(theirs[item.Index], depth));
    }

    private protected override int ItemsHash(int depth)
    {
        var hash = default(HashCode);
        foreach (var item in Items)
            hash.Add(item.HashAt(depth));
        return hash.ToHashCode();
    }

    /// <summary>
    /// A script's 2.0 becomes a signed 2 and is taken; 1.5 stays a double and is refused.
    /// </summary>
    private static int PositionOf(object key) =>
        Of(key) is { Kind: ValueKind.Signed or ValueKind.Unsigned } position ? position.As<int>() : throw NotAMap();
}
