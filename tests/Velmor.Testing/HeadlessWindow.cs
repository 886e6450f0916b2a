namespace Velmor.Testing;

/// <summary>A window that no one sees. What a test does in it, the engine reads in its next frame.</summary>
public sealed class HeadlessWindow : IWindow
{
    private readonly Queue<WindowEvent> events = [];

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public string ClipboardText { get; set; } = "";

    /// <summary>Where the caret is while the game asks for text; otherwise null.</summary>
    public Rect? TextInputArea { get; private set; }

    public void Send(WindowEvent windowEvent) => events.Enqueue(windowEvent);

    public void Move(Vector2 point) => Send(new(WindowEventKind.PointerMoved) { Position = point });

    public void Press(Vector2 point, PointerButton button = PointerButton.Primary) =>
        Send(new(WindowEventKind.PointerDown) { Position = point, Button = button });

    public void Release(Vector2 point, PointerButton button = PointerButton.Primary) =>
        Send(new(WindowEventKind.PointerUp) { Position = point, Button = button });

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>A touch event of that finger, which counts apart from the mouse.</summary>
    public void Touch(WindowEventKind kind, long finger, Vector2 point) =>
        Send(new(kind) { Finger = finger, Position = point });

    /// <summary>Presses the keys in order and lets go in reverse, as for a shortcut.</summary>
    public void Tap(params Key[] keys)
    {
        foreach (var key in keys)
            Send(new(WindowEventKind.KeyDown) { Key = key });
        foreach (var key in keys.Reverse())
            Send(new(WindowEventKind.KeyUp) { Key = key });
    }

    public void Type(string text) => Send(new(WindowEventKind.TextEntered) { Text = text });

    public bool TryReadEvent(out WindowEvent windowEvent) => events.TryDequeue(out windowEvent);

    public void StartTextInput(Rect caret) => TextInputArea = caret;

    public void StopTextInput() => TextInputArea = null;
}
