namespace VelmorEngine;

/// <summary>Something that happened in the window. Its kind says which of the other members count.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind)
{
    /// <summary>The screen point of a pointer event.</summary>
    public Vector2 Position { get; init; }

    public PointerButton Button { get; init; }

    /// <summary>The notches that the wheel turned; positive is to the right and away from the player.</summary>
    public Vector2 Scroll { get; init; }

    public Key Key { get; init; }

    /// <summary>True for the further presses that a held key makes.</summary>
    public bool IsRepeat { get; init; }

    public string? Text { get; init; }
}
