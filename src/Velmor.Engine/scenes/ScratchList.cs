namespace VelmorEngine;

/// <summary>A list lent for the length of a using block, so that callbacks can nest without allocating.</summary>
internal readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Idle = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Borrow() => new(Idle.TryPop(out var items) ? items : []);

    public void Dispose()
    {
        Items.Clear();
        Idle.Push(Items);
    }
}
