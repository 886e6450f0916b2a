namespace Velmor.Skeletons;

/// <summary>
/// A timeline's keys in the order of their times. Between two keys the value moves in a straight line, or holds
/// where the earlier key is stepped. Before the first key and after the last, the nearest key's value holds.
/// </summary>
internal sealed class Keys<T>(Func<T, T, float, T> between)
{
    private readonly List<(float Time, T Value, bool IsStepped)> keys = [];

    public int Count => keys.Count;

    public float LastTime => keys is [.., var last] ? last.Time : 0;

    /// <exception cref="InvalidOperationException">The key is earlier than the one before it.</exception>
    public void Add(float time, T value, bool isStepped = false)
    {
        if (keys is [.., var last] && time < last.Time)
            throw new InvalidOperationException($"a key at {time} comes after one at {last.Time}");
        keys.Add((time, value, isStepped));
    }

    public T At(float time)
    {
        var next = keys.FindIndex(key => key.Time > time);
        if (next == 0)
            return keys[0].Value;
        if (next < 0)
            return keys[^1].Value;

        var (start, end) = (keys[next - 1], keys[next]);
        return start.IsStepped
            ? start.Value
            : between(start.Value, end.Value, (time - start.Time) / (end.Time - start.Time));
    }
}
