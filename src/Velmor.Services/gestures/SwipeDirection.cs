namespace Velmor.Gestures;

/// <summary>Where a swipe went, from its start to where the finger is now, as one of eight ways.</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Up,
    Down,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}
