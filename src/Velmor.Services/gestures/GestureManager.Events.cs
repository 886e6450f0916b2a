namespace Velmor.Gestures;

public static partial class GestureManager
{
    public static event TouchCancelHandler? TouchCancel;

    public static event TwoFingerCancelHandler? TwoFingerCancel;

    public static event TouchStartHandler? TouchStart;

    public static event TouchDownHandler? TouchDown;

    public static event TouchUpHandler? TouchUp;

    public static event SimpleTapHandler? SimpleTap;

    public static event DoubleTapHandler? DoubleTap;

    public static event LongTapStartHandler? LongTapStart;

    public static event LongTapHandler? LongTap;

    public static event LongTapEndHandler? LongTapEnd;

    public static event DragStartHandler? DragStart;

    public static event DragHandler? Drag;

    public static event DragEndHandler? DragEnd;

    public static event SwipeStartHandler? SwipeStart;

    public static event SwipeHandler? Swipe;

    public static event SwipeEndHandler? SwipeEnd;

    public static event TwoFingerTouchStartHandler? TwoFingerTouchStart;

    public static event TwoFingerTouchDownHandler? TwoFingerTouchDown;

    public static event TwoFingerTouchUpHandler? TwoFingerTouchUp;

    public static event TwoFingerSimpleTapHandler? TwoFingerSimpleTap;

    public static event TwoFingerDoubleTapHandler? TwoFingerDoubleTap;

    public static event TwoFingerLongTapStartHandler? TwoFingerLongTapStart;

    public static event TwoFingerLongTapHandler? TwoFingerLongTap;

    public static event TwoFingerLongTapEndHandler? TwoFingerLongTapEnd;

    public static event TwistHandler? Twist;

    public static event TwistEndHandler? TwistEnd;

    public static event PinchHandler? Pinch;

    public static event PinchInHandler? PinchIn;

    public static event PinchOutHandler? PinchOut;

    public static event PinchEndHandler? PinchEnd;

    public static event TwoFingerDragStartHandler? TwoFingerDragStart;

    public static event TwoFingerDragHandler? TwoFingerDrag;

    public static event TwoFingerDragEndHandler? TwoFingerDragEnd;

    public static event TwoFingerSwipeStartHandler? TwoFingerSwipeStart;

    public static event TwoFingerSwipeHandler? TwoFingerSwipe;

    public static event TwoFingerSwipeEndHandler? TwoFingerSwipeEnd;

    public static event ReadyHandler? Ready;

    public static event OverUIElementHandler? OverUIElement;

    public static event UIElementTouchUpHandler? UIElementTouchUp;

    /// <summary>Calls each handler of the event in turn; one that fails is logged, and the rest still run.</summary>
    internal static void Raise(GestureEvent raised, Gesture? gesture = null)
    {
        switch (raised)
        {
            case GestureEvent.TouchCancel:
                Each(TouchCancel, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerCancel:
                Each(TwoFingerCancel, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TouchStart:
                Each(TouchStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TouchDown:
                Each(TouchDown, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TouchUp:
                Each(TouchUp, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.SimpleTap:
                Each(SimpleTap, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.DoubleTap:
                Each(DoubleTap, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.LongTapStart:
                Each(LongTapStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.LongTap:
                Each(LongTap, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.LongTapEnd:
                Each(LongTapEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.DragStart:
                Each(DragStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.Drag:
                Each(Drag, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.DragEnd:
                Each(DragEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.SwipeStart:
                Each(SwipeStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.Swipe:
                Each(Swipe, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.SwipeEnd:
                Each(SwipeEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerTouchStart:
                Each(TwoFingerTouchStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerTouchDown:
                Each(TwoFingerTouchDown, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerTouchUp:
                Each(TwoFingerTouchUp, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerSimpleTap:
                Each(TwoFingerSimpleTap, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerDoubleTap:
                Each(TwoFingerDoubleTap, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerLongTapStart:
                Each(TwoFingerLongTapStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerLongTap:
                Each(TwoFingerLongTap, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerLongTapEnd:
                Each(TwoFingerLongTapEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.Twist:
                Each(Twist, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwistEnd:
                Each(TwistEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.Pinch:
                Each(Pinch, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.PinchIn:
                Each(PinchIn, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.PinchOut:
                Each(PinchOut, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.PinchEnd:
                Each(PinchEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerDragStart:
                Each(TwoFingerDragStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerDrag:
                Each(TwoFingerDrag, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerDragEnd:
                Each(TwoFingerDragEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerSwipeStart:
                Each(TwoFingerSwipeStart, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerSwipe:
                Each(TwoFingerSwipe, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.TwoFingerSwipeEnd:
                Each(TwoFingerSwipeEnd, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.Ready:
                foreach (var handler in Delegate.EnumerateInvocationList(Ready))
                    Log.Guard(handler.Invoke);
                break;
            case GestureEvent.OverUIElement:
                Each(OverUIElement, gesture!, static handler => handler.Invoke);
                break;
            case GestureEvent.UIElementTouchUp:
                Each(UIElementTouchUp, gesture!, static handler => handler.Invoke);
                break;
        }
    }

    private static void Each<T>(T? handlers, Gesture gesture, Func<T, Action<Gesture>> invoke)
        where T : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(invoke(handler), gesture);
    }
}
