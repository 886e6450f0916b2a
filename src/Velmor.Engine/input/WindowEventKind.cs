namespace VelmorEngine;

public enum WindowEventKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    Wheel,

    /// <summary>A finger touched the screen; the mouse's events are not counted among these.</summary>
    TouchDown,

    TouchMoved,

    TouchUp,
    KeyDown,
    KeyUp,

    /// <summary>Text was typed, or committed by an input method.</summary>
    TextEntered,

    /// <summary>The text that an input method is still composing changed. An empty one ends the composition.</summary>
    TextComposed,

    Minimised,
    Restored,
    CloseRequested,
}
