namespace VelmorEngine;

/// <summary>
/// The immediate-mode GUI: controls that behaviours draw and read back in <c>OnGui</c>, every frame anew, over
/// everything else. Rectangles are in pixels, from the top left corner, with y downward.
/// </summary>
public sealed partial class Gui : IDisposable
{
    private const int NoControl = -1;

    private readonly List<WindowEvent> pointerEvents = [];
    private readonly List<bool> isClaimed = [];
    private readonly List<string> keyNames = [];
    private readonly GuiPainter painter = new();
    private int eventsFrame = -1;
    private int nextControl;
    private int activeControl = NoControl;
    private Color color = Color.White;
    private GuiEvent currentEvent;

    public Gui() => Input.EventReceived += TakeIn;

    /// <summary>Tints what the controls draw from now on in this pass. Each pass starts with white.</summary>
    public static Color Color
    {
        get => Current.color;
        set => Current.color = value;
    }

    public static GuiEvent CurrentEvent => Current.currentEvent;

    private static Gui Current => Engine.Current.Service<Gui>();

    private bool IsDrawing => currentEvent.Kind == GuiEventKind.Repaint;

    public void Dispose() => Input.EventReceived -= TakeIn;

    /// <summary>A pass for each key that went down in this frame, then one that draws.</summary>
    internal void RunPass(BehaviourScheduler behaviours)
    {
        if (eventsFrame != Time.FrameCount)
            ForgetEvents();

        foreach (var keyName in keyNames)
            RunCallbacks(behaviours, new GuiEvent(GuiEventKind.KeyDown, keyName));

        painter.Begin();
        RunCallbacks(behaviours, new GuiEvent(GuiEventKind.Repaint));
        painter.End();
        if (!Input.IsButtonHeld(PointerButton.Primary))
            activeControl = NoControl;
        ForgetEvents();
    }

    private void RunCallbacks(BehaviourScheduler behaviours, GuiEvent guiEvent)
    {
        (currentEvent, color, nextControl) = (guiEvent, Color.White, 0);
        behaviours.Run(FrameCallback.Gui);
    }

    private void TakeIn(WindowEvent windowEvent)
    {
        if (eventsFrame != Time.FrameCount)
            ForgetEvents();

        switch (windowEvent.Kind)
        {
            case WindowEventKind.PointerDown or WindowEventKind.PointerUp or WindowEventKind.PointerMoved
                when windowEvent.Button == PointerButton.Primary:
                pointerEvents.Add(windowEvent with { Position = ToGui(windowEvent.Position) });
                isClaimed.Add(false);
                break;
            case WindowEventKind.KeyDown when windowEvent is { IsRepeat: false, Key: not Key.None }:
                keyNames.Add(windowEvent.Key.ToString());
                break;
        }
    }

    private void ForgetEvents()
    {
        eventsFrame = Time.FrameCount;
        pointerEvents.Clear();
        isClaimed.Clear();
        keyNames.Clear();
    }

    /// <summary>The GUI point of a screen point, whose y counts upward from the bottom row.</summary>
    private static Vector2 ToGui(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - 1 - screenPoint.Y);
}
