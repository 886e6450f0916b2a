namespace Hazrel;

/// <summary>Where the blurred picture goes.</summary>
public enum RenderMode
{
    /// <summary>To the screen.</summary>
    Screen = 0,

    /// <summary>To the UI material, while the screen shows the sharp picture.</summary>
    UI = 1,

    /// <summary>To the UI material alone.</summary>
    OnlyUI = 2,
}
