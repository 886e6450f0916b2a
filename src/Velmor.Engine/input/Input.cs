namespace VelmorEngine;

/// <summary>The pointer and the keyboard, as of this frame.</summary>
public static partial class Input
{
    private static SwitchStates buttons;
    private static SwitchStates keys;

    /// <summary>An event of that window read in the last frame that belongs to the next.</summary>
    private static (IWindow Window, WindowEvent Event)? waiting;

    /// <summary>Raised for each of the window's events in turn, when the state here has just taken it in.</summary>
    public static event Action<WindowEvent>? EventReceived;

    /// <summary>The pointer's screen point.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The device's tilt sensor, which on a desktop follows the pointer.</summary>
    public static Gyroscope Gyroscope => Engine.Current.Service<Gyroscope>();

    public static bool IsButtonHeld(PointerButton button) => buttons.IsHeld((int)button);

    /// <summary>Whether the button went down in this frame, even if it is already up again.</summary>
    public static bool WasButtonPressed(PointerButton button) => buttons.WasPressed((int)button);

    public static bool WasButtonReleased(PointerButton button) => buttons.WasReleased((int)button);

    public static bool IsKeyHeld(Key key) => keys.IsHeld((int)key);

    /// <summary>Whether the key went down in this frame, even if it is already up again.</summary>
    public static bool WasKeyPressed(Key key) => keys.WasPressed((int)key);

    public static bool WasKeyReleased(Key key) => keys.WasReleased((int)key);

    /// <summary>
    /// Takes in the window's events. After a press, a pointer event somewhere else or another press waits for the next
    /// frame: so the frame that sees a press has the pointer where it went down, though a quick drag's moves came with
    /// it, and each of two quick clicks has a frame of its own.
    /// </summary>
    internal static void ReadEvents(IWindow window)
    {
        buttons.BeginFrame();
        keys.BeginFrame();
        Vector2? pressedAt = null;
        while (TryRead(window, out var windowEvent))
        {
            if (pressedAt is { } point && IsBeyondPress(windowEvent, point))
            {
                waiting = (window, windowEvent);
                break;
            }

            TakeIn(windowEvent);
            foreach (var receiver in Delegate.EnumerateInvocationList(EventReceived))
                Log.Guard(receiver, windowEvent);
            if (windowEvent.Kind == WindowEventKind.PointerDown)
                pressedAt = windowEvent.Position;
        }
    }

    private static bool TryRead(IWindow window, out WindowEvent windowEvent)
    {
        if (waiting is not { } held || held.Window != window)
            return window.TryReadEvent(out windowEvent);
        (windowEvent, waiting) = (held.Event, null);
        return true;
    }

    private static bool IsBeyondPress(WindowEvent windowEvent, Vector2 pressedAt) => windowEvent.Kind switch
    {
        WindowEventKind.PointerDown => true,
        WindowEventKind.PointerMoved or WindowEventKind.PointerUp => windowEvent.Position != pressedAt,
        _ => false,
    };

    private static void TakeIn(WindowEvent windowEvent)
    {
        switch (windowEvent.Kind)
        {
            case WindowEventKind.PointerMoved:
                PointerPosition = windowEvent.Position;
                break;
            case WindowEventKind.PointerDown or WindowEventKind.PointerUp:
                PointerPosition = windowEvent.Position;
                buttons.Set((int)windowEvent.Button, windowEvent.Kind == WindowEventKind.PointerDown);
                break;
            case WindowEventKind.KeyDown or WindowEventKind.KeyUp
                when windowEvent is { IsRepeat: false, Key: not Key.None }:
                keys.Set((int)windowEvent.Key, windowEvent.Kind == WindowEventKind.KeyDown);
                break;
            case WindowEventKind.Minimised or WindowEventKind.Restored:
                Application.SetPaused(windowEvent.Kind == WindowEventKind.Minimised);
                break;
            case WindowEventKind.CloseRequested:
                Application.Quit();
                break;
        }
    }
}
