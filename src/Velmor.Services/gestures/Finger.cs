namespace Velmor.Gestures;

/// <summary>One finger on the screen, the mouse's primary button being one too.</summary>
public sealed class Finger
{
    internal Finger(long id, int index, Vector2 point, float now)
    {
        Id = id;
        Index = index;
        StartPosition = Position = point;
        StartTime = now;
    }

    /// <summary>The smallest number that no other finger on the screen had when this one came down.</summary>
    public int Index { get; }

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; private set; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 DeltaPosition { get; private set; }

    /// <summary>When it came down, in real time.</summary>
    public float StartTime { get; }

    internal long Id { get; }

    /// <summary>False from the frame in which it is lifted.</summary>
    internal bool IsDown { get; set; } = true;

    internal bool IsNew { get; set; } = true;

    private Vector2 LastPosition { get; set; }

    internal void MoveTo(Vector2 point) => Position = point;

    internal void Lift(Vector2 point) => (Position, IsDown) = (point, false);

    /// <summary>Takes what happened since the last frame as this frame's motion.</summary>
    internal void BeginFrame()
    {
        DeltaPosition = IsNew ? Vector2.Zero : Position - LastPosition;
        LastPosition = Position;
    }
}
