/*
 * Adds one handler to each listed event of the static GestureManager, and every handler appends
 * the event's name and gesture to one shared list. Tests then ask that list what was raised, how
 * often and in what order. The three query members are worked out from the list at each call, so
 * clearing it resets them together. The handlers are attached in the constructor and are not
 * detached here, so a log has to be created before the events it is meant to catch.
 */
using Velmor.Gestures;

namespace Velmor.Services.Tests;

/// <summary>Every event that the gesture manager raises, by name, in order.</summary>
internal sealed class GestureLog
{
    /// <summary>
    /// The name beside each event is plain text that nothing ties to the event itself, so a
    /// misspelt one compiles and shows up only as a failed comparison. An event without a line here
    /// goes unrecorded, and a test that expects silence would not notice it.
    /// </summary>
    public GestureLog()
    {
        GestureManager.TouchCancel += gesture => Raised.Add(("TouchCancel", gesture));
        GestureManager.TwoFingerCancel += gesture => Raised.Add(("TwoFingerCancel", gesture));
        GestureManager.TouchStart += gesture => Raised.Add(("TouchStart", gesture));
        GestureManager.TouchDown += gesture => Raised.Add(("TouchDown", gesture));
        GestureManager.TouchUp += gesture => Raised.Add(("TouchUp", gesture));
        GestureManager.SimpleTap += gesture => Raised.Add(("SimpleTap", gesture));
        GestureManager.DoubleTap += gesture => Raised.Add(("DoubleTap", gesture));
        GestureManager.LongTapStart += gesture => Raised.Add(("LongTapStart", gesture));
        GestureManager.LongTap += gesture => Raised.Add(("LongTap", gesture));
        GestureManager.LongTapEnd += gesture => Raised.Add(("LongTapEnd", gesture));
        GestureManager.DragStart += gesture => Raised.Add(("DragStart", gesture));
        GestureManager.Drag += gesture => Raised.Add(("Drag", gesture));
        GestureManager.DragEnd += gesture => Raised.Add(("DragEnd", gesture));
        GestureManager.SwipeStart += gesture => Raised.Add(("SwipeStart", gesture));
        GestureManager.Swipe += gesture => Raised.Add(("Swipe", gesture));
        GestureManager.SwipeEnd += gesture => Raised.Add(("SwipeEnd", gesture));
        GestureManager.TwoFingerTouchStart += gesture => Raised.Add(("TwoFingerTouchStart", gesture));
        GestureManager.TwoFingerTouchDown += gesture => Raised.Add(("TwoFingerTouchDown", gesture));
        GestureManager.TwoFingerTouchUp += gesture => Raised.Add(("TwoFingerTouchUp", gesture));
        GestureManager.TwoFingerSimpleTap += gesture => Raised.Add(("TwoFingerSimpleTap", gesture));
        GestureManager.TwoFingerDoubleTap += gesture => Raised.Add(("TwoFingerDoubleTap", gesture));
        GestureManager.TwoFingerLongTapStart += gesture => Raised.Add(("TwoFingerLongTapStart", gesture));
        GestureManager.TwoFingerLongTap += gesture => Raised.Add(("TwoFingerLongTap", gesture));
        GestureManager.TwoFingerLongTapEnd += gesture => Raised.Add(("TwoFingerLongTapEnd", gesture));
        GestureManager.Twist += gesture => Raised.Add(("Twist", gesture));
        GestureManager.TwistEnd += gesture => Raised.Add(("TwistEnd", gesture));
        GestureManager.Pinch += gesture => Raised.Add(("Pinch", gesture));
        GestureManager.PinchIn += gesture => Raised.Add(("PinchIn", gesture));
        GestureManager.PinchOut += gesture => Raised.Add(("PinchOut", gesture));
        GestureManager.PinchEnd += gesture => Raised.Add(("PinchEnd", gesture));
        GestureManager.TwoFingerDragStart += gesture => Raised.Add(("TwoFingerDragStart", gesture));
        GestureManager.TwoFingerDrag += gesture => Raised.Add(("TwoFingerDrag", gesture));
        GestureManager.TwoFingerDragEnd += gesture => Raised.Add(("TwoFingerDragEnd", gesture));
        GestureManager.TwoFingerSwipeStart += gesture => Raised.Add(("TwoFingerSwipeStart", gesture));
        GestureManager.TwoFingerSwipe += gesture => Raised.Add(("TwoFingerSwipe", gesture));
        GestureManager.TwoFingerSwipeEnd += gesture => Raised.Add(("TwoFingerSwipeEnd", gesture));
        // Ready carries no gesture, so null is stored, which is why the tuple's second item is
        // nullable.
        GestureManager.Ready += () => Raised.Add(("Ready", null));
        GestureManager.OverUIElement += gesture => Raised.Add(("OverUIElement", gesture));
        GestureManager.UIElementTouchUp += gesture => Raised.Add(("UIElementTouchUp", gesture));
    }

    /// <summary>
    /// The list is open to callers, who clear it to begin a new stretch of recording without
    /// subscribing again.
    /// </summary>
    public List<(string Name, Gesture? Gesture)> Raised { get; } = [];

    /// <summary>Each event once, in the order in which it was first raised.</summary>
    public string Names => string.Join(' ', Raised.Select(static raised => raised.Name).Distinct());

    /// <summary>
    /// Searches from the end. If the name was not raised, FindLast gives a default tuple and the
    /// result is null in spite of the return type, so the test fails where it first reads a member
    /// of it.
    /// </summary>
    public Gesture Last(string name) => Raised.FindLast(raised => raised.Name == name).Gesture!;

    /// <summary>
    /// Counts repeats, unlike Names: a Drag raised in four frames counts as 4 here but stands once
    /// there.
    /// </summary>
    public int Count(string name) => Raised.Count(raised => raised.Name == name);
}
