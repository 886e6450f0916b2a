using System.Diagnostics.CodeAnalysis;

namespace VelmorEngine;

/// <summary>A scene object, a component or an asset. Once destroyed it compares equal to null.</summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    /// <summary>A number that no other object of this process has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the destruction has begun. The object is still whole during its callbacks.</summary>
    internal bool IsDying { get; set; }

    public static bool operator ==([NotNullWhen(false)] EngineObject? left, EngineObject? right) =>
        left is null ? right is null || right.IsDestroyed
        : right is null ? left.IsDestroyed
        : ReferenceEquals(left, right);

    public static bool operator !=([NotNullWhen(true)] EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsDying)
            Engine.Current.World.Doom(this);
    }

    /// <summary>Destroys the object before returning. Destroying it again does nothing.</summary>
    public virtual void DestroyNow()
    {
        if (IsDying)
            return;

        IsDying = true;
        Release();
        IsDestroyed = true;
    }

    public override bool Equals(object? other) => other is null ? IsDestroyed : ReferenceEquals(this, other);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().FullName})";

    /// <summary>Gives up what the object holds. Called once, when it is destroyed.</summary>
    protected virtual void Release()
    {
    }

    private protected void ThrowIfDying()
    {
        if (IsDying)
            throw new InvalidOperationException($"The {GetType().Name} \"{Name}\" has been destroyed.");
    }
}
