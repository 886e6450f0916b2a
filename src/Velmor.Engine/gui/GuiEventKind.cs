namespace VelmorEngine;

public enum GuiEventKind
{
    /// <summary>The pass that draws the controls and takes the pointer.</summary>
    Repaint,

    /// <summary>A pass for one key that went down; nothing is drawn in it.</summary>
    KeyDown,
}
