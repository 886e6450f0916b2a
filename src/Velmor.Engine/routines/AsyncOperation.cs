namespace VelmorEngine;

/// <summary>Work that ends in a later frame. A routine waits for it by yielding it.</summary>
public abstract class AsyncOperation : Wait
{
    private Action<AsyncOperation>? listeners;
    private bool isDone;

    /// <summary>Raised once, on the main thread. A listener that comes too late is called at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (isDone)
                Log.Guard(value, this);
            else
                listeners += value;
        }
        remove => listeners -= value;
    }

    public sealed override bool IsDone => isDone;

    protected void Complete()
    {
        isDone = true;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener, this);
        listeners = null;
    }
}
