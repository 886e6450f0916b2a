namespace VelmorEngine.EventSystem;

/// <summary>Finds and calls the running behaviours that implement a handler interface.</summary>
internal static class Handlers
{
    /// <summary>The nearest object, from <paramref name="start"/> upwards, that has such a handler.</summary>
    public static SceneObject? Nearest<T>(SceneObject? start)
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is T and Behaviour { IsRunning: true })
                    return node.SceneObject;
            }
        }

        return null;
    }

    public static void Send<T>(SceneObject? receiver, Action<T> call) =>
        Send<T, Action<T>>(receiver, call, static (handler, call) => call(handler));

    public static void Send<T, TArgument>(SceneObject? receiver, TArgument argument, Action<T, TArgument> call)
    {
        if (receiver == null)
            return;

        // A copy, because a handler may add or remove components.
        using var components = ScratchList<Component>.Borrow();
        components.Items.AddRange(receiver.Components);
        foreach (var component in components.Items)
        {
            if (component is T handler and Behaviour { IsRunning: true })
                Log.Guard(static send => send.call(send.handler, send.argument), (call, handler, argument));
        }
    }
}
