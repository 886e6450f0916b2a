/*
 * Places the caret and selects by pointer. A single press sets the caret, and dragging on from it
 * selects; a second press takes the word and a third the whole text, after which a drag changes
 * nothing.
 */
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

public sealed partial class InputField : IDragHandler
{
    private bool selectsByDrag;

    public override void OnPointerDown(PointerEvent pointer)
    {
        // The field may have had the focus since a time when it could not be edited.
        OnFocusGained();
        selectsByDrag = pointer.PressCount <= 1;
        pointer.DragThreshold = 0;
        MoveCaretTo(pointer, IsShiftHeld);
        if (pointer.PressCount == 2 && !IsPassword)
            buffer.SelectWord();
        else if (pointer.PressCount >= 2)
            buffer.SelectAll();
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        if (selectsByDrag)
            MoveCaretTo(pointer, selects: true);
    }

    public void OnEndDrag(PointerEvent pointer) { }

    private void MoveCaretTo(PointerEvent pointer, bool selects)
    {
        // What is being composed is shown but is not in the buffer, so an index found in the
        // layout could miss its character.
        if (Label == null || composition.Length > 0)
            return;

        if (ScreenPoints.TryToLocal(Label.Rectangle, pointer.Position, CanvasCamera, out var point))
            buffer.MoveCaret(Label.Layout.IndexAt(point.X - Label.BoxOf(0..0).X), selects);
    }
}
