namespace VelmorEngine;

/// <summary>Something that happened in the window. Its kind says which of the other members count.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind)
{
    /// <summary>The screen point of a pointer event.</summary>
    public Vector2 Position { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>Which finger a touch event is of, the same number from its touch down to its touch up.</summary>
    public long Finger { get; init; }

    /// <summary>True for a pointer event that the window made up from a touch, which also has its own events.</summary>
    public bool IsFromTouch { get; init; }

    /// <summary>The notches that the wheel turned; positive is to the right and away from the player.</summary>
    public Vector2 Scroll { get; init; }

    public Key Key { get; init; }

    /// <summary>True for the further presses that a held key makes.</summary>
    public bool IsRepeat { get; init; }

    public string? Text { get; init; }
}
