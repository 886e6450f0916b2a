using System.Reflection;

namespace VelmorEngine.Events;

/// <summary>A call that content attached to an event. Unlike a listener, it is taken over by copies.</summary>
/// <param name="Arguments">The method's fixed arguments, or null if it takes the event's own.</param>
internal sealed record EventBinding(EngineObject Target, MethodInfo Method, object?[]? Arguments)
{
    public void Call(object? eventArgument)
    {
        if (Target != null)
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments ?? [eventArgument], null);
    }
}
