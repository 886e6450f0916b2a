namespace VelmorEngine.EventSystem;

/// <summary>What the pointer is doing. One serves for all events, so a handler must not keep it.</summary>
public sealed class PointerEvent
{
    internal const float DefaultDragThreshold = 10;

    /// <summary>The pointer's screen point.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The screen point at which the latest press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <inheritdoc cref="WindowEvent.Scroll"/>
    public Vector2 Scroll { get; set; }

    /// <summary>1 for a single press, 2 for the second of a double click, and so on.</summary>
    public int PressCount { get; set; }

    /// <summary>The pixels that this press must travel to become a drag. Its press handler may change that.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;
}
