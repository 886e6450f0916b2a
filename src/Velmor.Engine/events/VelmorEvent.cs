namespace VelmorEngine.Events;

/// <summary>An event that scripts and scene files can listen to. A failing listener does not stop the others.</summary>
public abstract class VelmorEventBase
{
    /// <summary>The calls that content attached. They run before the listeners.</summary>
    internal EventBinding[] Bindings { get; set; } = [];

    /// <summary>The type of what the event hands to its listeners, if anything.</summary>
    internal virtual Type? ArgumentType => null;

    /// <summary>Removes what <c>AddListener</c> added. The calls that content attached stay.</summary>
    public abstract void RemoveAllListeners();

    private protected void CallBindings<T>(T argument)
    {
        foreach (var binding in Bindings)
            Log.Guard(static call => call.binding.Call(call.argument), (binding, argument));
    }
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
        CallBindings<object?>(null);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(static listener => listener(), listener);
    }
}

/// <inheritdoc/>
public class VelmorEvent<T> : VelmorEventBase
{
    private VelmorAction<T>? listeners;

    internal override Type ArgumentType => typeof(T);

    public void AddListener(VelmorAction<T> listener) => listeners += listener;

    public void RemoveListener(VelmorAction<T> listener) => listeners -= listener;

    public override void RemoveAllListeners() => listeners = null;

    public void Invoke(T argument)
    {
        CallBindings(argument);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(static call => call.listener(call.argument), (listener, argument));
    }
}
