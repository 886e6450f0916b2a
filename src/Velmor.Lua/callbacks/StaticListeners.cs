namespace Velmor.Lua;

/// <summary>
/// What one state's scripts have put on static events. Those events outlive the state, so it takes its listeners off
/// again when it closes.
/// </summary>
internal sealed class StaticListeners
{
    private readonly List<(string Event, Delegate Listener, Action<Delegate> Remove)> added = [];

    public void Add(string eventName, Delegate listener, Action<Delegate> remove) =>
        added.Add((eventName, listener, remove));

    /// <summary>Forgets the last of the equal listeners, which is the one that the event lets go of.</summary>
    public void Remove(string eventName, Delegate listener)
    {
        var position = added.FindLastIndex(entry => entry.Event == eventName && entry.Listener.Equals(listener));
        if (position >= 0)
            added.RemoveAt(position);
    }

    public void RemoveAll()
    {
        foreach (var (_, listener, remove) in added)
            remove(listener);
        added.Clear();
    }
}
