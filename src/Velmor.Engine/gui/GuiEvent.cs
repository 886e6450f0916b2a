namespace VelmorEngine;

/// <summary>What the present pass of the immediate-mode GUI is for.</summary>
/// <param name="KeyName">The name of the key that went down, such as "Minus", "Equals" or "Backspace"; else "".</param>
public readonly record struct GuiEvent(GuiEventKind Kind, string KeyName = "")
{
    public bool IsKey => Kind == GuiEventKind.KeyDown;
}
