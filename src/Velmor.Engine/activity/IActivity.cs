namespace VelmorEngine;

/// <summary>The phone's activity, or what stands in for it. It answers later through <see cref="Activity"/>.</summary>
public interface IActivity
{
    /// <summary>Runs the method of that name on the calling thread. Null if it has no result.</summary>
    /// <exception cref="MissingMethodException">It has no such method for these arguments.</exception>
    object? Call(string method, params object?[] arguments);
}
