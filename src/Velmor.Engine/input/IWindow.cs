namespace VelmorEngine;

/// <summary>The window: its size in pixels, and what the player does in it.</summary>
public interface IWindow
{
    int Width { get; }

    int Height { get; }

    string ClipboardText { get; set; }

    /// <summary>Takes the oldest event that has not been read, without waiting.</summary>
    bool TryReadEvent(out WindowEvent windowEvent);

    /// <summary>Asks for text events, with an input method's candidates shown beside that part of the screen.</summary>
    void StartTextInput(Rect caret);

    void StopTextInput();
}
