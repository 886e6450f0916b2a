using Velmor.Gestures;
using Velmor.Lua;

// Scripts add their handlers to the manager's events; the recogniser itself is the host's.
[assembly: Bind(typeof(GestureManager))]
[assembly: Bind(typeof(Gesture))]
[assembly: Bind(typeof(Finger))]
[assembly: BindCallback(
    typeof(GestureManager.TouchCancelHandler),
    typeof(GestureManager.TwoFingerCancelHandler),
    typeof(GestureManager.TouchStartHandler),
    typeof(GestureManager.TouchDownHandler),
    typeof(GestureManager.TouchUpHandler),
    typeof(GestureManager.SimpleTapHandler),
    typeof(GestureManager.DoubleTapHandler),
    typeof(GestureManager.LongTapStartHandler),
    typeof(GestureManager.LongTapHandler),
    typeof(GestureManager.LongTapEndHandler),
    typeof(GestureManager.DragStartHandler),
    typeof(GestureManager.DragHandler),
    typeof(GestureManager.DragEndHandler),
    typeof(GestureManager.SwipeStartHandler),
    typeof(GestureManager.SwipeHandler),
    typeof(GestureManager.SwipeEndHandler),
    typeof(GestureManager.TwoFingerTouchStartHandler),
    typeof(GestureManager.TwoFingerTouchDownHandler),
    typeof(GestureManager.TwoFingerTouchUpHandler),
    typeof(GestureManager.TwoFingerSimpleTapHandler),
    typeof(GestureManager.TwoFingerDoubleTapHandler),
    typeof(GestureManager.TwoFingerLongTapStartHandler),
    typeof(GestureManager.TwoFingerLongTapHandler),
    typeof(GestureManager.TwoFingerLongTapEndHandler),
    typeof(GestureManager.TwistHandler),
    typeof(GestureManager.TwistEndHandler),
    typeof(GestureManager.PinchHandler),
    typeof(GestureManager.PinchInHandler),
    typeof(GestureManager.PinchOutHandler),
    typeof(GestureManager.PinchEndHandler),
    typeof(GestureManager.TwoFingerDragStartHandler),
    typeof(GestureManager.TwoFingerDragHandler),
    typeof(GestureManager.TwoFingerDragEndHandler),
    typeof(GestureManager.TwoFingerSwipeStartHandler),
    typeof(GestureManager.TwoFingerSwipeHandler),
    typeof(GestureManager.TwoFingerSwipeEndHandler),
    typeof(GestureManager.ReadyHandler),
    typeof(GestureManager.OverUIElementHandler),
    typeof(GestureManager.UIElementTouchUpHandler))]
