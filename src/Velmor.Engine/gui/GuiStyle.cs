namespace VelmorEngine;

/// <summary>How the immediate-mode GUI writes a text.</summary>
public sealed class GuiStyle
{
    public static readonly GuiStyle Default = new();

    public Color TextColor { get; set; } = Color.White;

    /// <summary>In pixels.</summary>
    public int FontSize { get; set; } = 14;

    /// <summary>Centres the text in its rectangle, as on a button, rather than starting at its top left.</summary>
    public bool IsCentred { get; set; }
}
