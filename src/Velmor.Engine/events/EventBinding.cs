using System.Reflection;

namespace VelmorEngine.Events;

/// <summary>A call that content attached to an event. Unlike a listener, it is taken over by copies.</summary>
/// <param name="Arguments">The method's fixed arguments, or null if it takes the event's own.</param>
internal sealed record EventBinding(EngineObject Target, MethodInfo Method, object?[]? Arguments)
{
    public void Call(object? eventArgument)
    {
        // A setter may raise its event while the tree is still being read, when no behaviour is ready for it.
        if (Target != null && (Target as SceneObject ?? ((Component)Target).SceneObject) is { IsTemplate: false })
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? [eventArgument], null);
    }
}
