namespace Velmor.Gestures;

/// <summary>What the fingers did, as one event reports it. Two-finger events report the point between them.</summary>
public sealed class Gesture
{
    /// <summary>The finger of a one-finger event; -1 for a two-finger event.</summary>
    public int FingerIndex { get; init; }

    public int TouchCount { get; init; }

    public Vector2 StartPosition { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>How far the point moved in this frame.</summary>
    public Vector2 DeltaPosition { get; init; }

    /// <summary>Seconds since the touch began.</summary>
    public float ActionTime { get; init; }

    public float DeltaTime { get; init; }

    public SwipeDirection Swipe { get; init; }

    /// <summary>From the start to the point now.</summary>
    public Vector2 SwipeVector { get; init; }

    public float SwipeLength => SwipeVector.Length();

    /// <summary>How much nearer (negative) or farther apart the two fingers came in this frame.</summary>
    public float DeltaPinch { get; init; }

    /// <summary>Degrees the two fingers turned in this frame, anticlockwise positive.</summary>
    public float TwistAngle { get; init; }

    public float TwoFingerDistance { get; init; }

    /// <summary>The object with a collider under the start point, seen by the main camera; it makes a drag.</summary>
    public SceneObject? PickedObject { get; init; }

    /// <summary>The canvas element under a touch that began on one.</summary>
    public SceneObject? PickedUIElement { get; init; }

    public Finger[] Fingers { get; init; } = [];
}
