namespace Velmor.Gestures;

/// <summary>Tells its listeners what the player's fingers do.</summary>
public static partial class GestureManager
{
    /// <summary>While it is off, no touch begins, and those under way are cancelled.</summary>
    public static bool IsEnabled { get; set; } = true;
}
