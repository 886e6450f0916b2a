namespace VelmorEngine.Events;

/// <summary>An event that scripts and scene files can listen to. A failing listener does not stop the others.</summary>
public abstract class VelmorEventBase
{
    public abstract void RemoveAllListeners();
}

/// <inheritdoc/>
public class VelmorEvent : VelmorEventBase
{
    private VelmorAction? listeners;

    public void AddListener(VelmorAction listener) => listeners += listener;

    public void RemoveListener(VelmorAction listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(static listener => listener(), listener);
    }
}

/// <inheritdoc/>
public class VelmorEvent<T> : VelmorEventBase
{
    private VelmorAction<T>? listeners;

    public void AddListener(VelmorAction<T> listener) => listeners += listener;

    public void RemoveListener(VelmorAction<T> listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(static call => call.listener(call.argument), (listener, argument));
    }
}
