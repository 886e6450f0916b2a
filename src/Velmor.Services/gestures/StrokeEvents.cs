namespace Velmor.Gestures;

/// <summary>The events that one finger raises, or the same for two fingers together.</summary>
internal sealed record StrokeEvents(
    GestureEvent Start,
    GestureEvent Down,
    GestureEvent Up,
    GestureEvent Tap,
    GestureEvent DoubleTap,
    GestureEvent LongTapStart,
    GestureEvent LongTap,
    GestureEvent LongTapEnd,
    GestureEvent DragStart,
    GestureEvent Drag,
    GestureEvent DragEnd,
    GestureEvent SwipeStart,
    GestureEvent Swipe,
    GestureEvent SwipeEnd)
{
    public static readonly StrokeEvents OneFinger = new(
        GestureEvent.TouchStart,
        GestureEvent.TouchDown,
        GestureEvent.TouchUp,
        GestureEvent.SimpleTap,
        GestureEvent.DoubleTap,
        GestureEvent.LongTapStart,
        GestureEvent.LongTap,
        GestureEvent.LongTapEnd,
        GestureEvent.DragStart,
        GestureEvent.Drag,
        GestureEvent.DragEnd,
        GestureEvent.SwipeStart,
        GestureEvent.Swipe,
        GestureEvent.SwipeEnd);

    public static readonly StrokeEvents TwoFingers = new(
        GestureEvent.TwoFingerTouchStart,
        GestureEvent.TwoFingerTouchDown,
        GestureEvent.TwoFingerTouchUp,
        GestureEvent.TwoFingerSimpleTap,
        GestureEvent.TwoFingerDoubleTap,
        GestureEvent.TwoFingerLongTapStart,
        GestureEvent.TwoFingerLongTap,
        GestureEvent.TwoFingerLongTapEnd,
        GestureEvent.TwoFingerDragStart,
        GestureEvent.TwoFingerDrag,
        GestureEvent.TwoFingerDragEnd,
        GestureEvent.TwoFingerSwipeStart,
        GestureEvent.TwoFingerSwipe,
        GestureEvent.TwoFingerSwipeEnd);
}
