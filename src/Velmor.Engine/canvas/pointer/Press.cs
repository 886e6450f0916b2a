/*
 * Looks up its receivers once, from the pressed object upwards, and keeps to them wherever the
 * pointer goes. PointerDispatcher calls Begin, then Move whenever the position changes, then End.
 * Starting a drag gives up the click.
 */
namespace VelmorEngine.EventSystem;

/// <summary>One press of the primary button, which ends as a click, as a drag or as neither.</summary>
internal sealed class Press(SceneObject? target, PointerEvent pointer)
{
    private readonly SceneObject? dragReceiver = Handlers.Nearest<IDragHandler>(target);
    private SceneObject? pressReceiver = Handlers.Nearest<IPressHandler>(target);
    private SceneObject? clickReceiver = Handlers.Nearest<IClickHandler>(target);
    private bool isDragging;

    public SceneObject? Target => target;

    public void Begin()
    {
        // A button within another takes the whole press, even if it makes its own clicks from down and up.
        if (clickReceiver != null && pressReceiver?.Transform.Parent?.IsWithin(clickReceiver.Transform) == true)
            clickReceiver = null;

        // Without a focus handler at or above the target this passes null, which clears the focus.
        Focus.MoveTo(Handlers.Nearest<IFocusHandler>(target));
        Send<IPressHandler>(pressReceiver, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move()
    {
        var travel = Vector2.Distance(pointer.Position, pointer.PressPosition);
        // The threshold is read after OnPointerDown, so a handler's change counts. At 10, a travel
        // of exactly 10 is no drag yet.
        if (!isDragging && dragReceiver != null && travel > pointer.DragThreshold)
            BeginDrag();
        // Not an else: the move that begins a drag also sends its first OnDrag.
        if (isDragging)
            Send<IDragHandler>(dragReceiver, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void End(SceneObject? releasedOn)
    {
        LetGo();
        // After a drag the click receiver is null, so even a match sends nothing.
        if (clickReceiver == Handlers.Nearest<IClickHandler>(releasedOn))
            Send<IClickHandler>(clickReceiver, static (handler, pointer) => handler.OnClicked(pointer));
        if (isDragging)
            Send<IDragHandler>(dragReceiver, static (handler, pointer) => handler.OnEndDrag(pointer));
    }

    private void BeginDrag()
    {
        isDragging = true;
        Send<IDragHandler>(dragReceiver, static (handler, pointer) => handler.OnBeginDrag(pointer));
        // An object that takes both the press and the drag stays pressed until End.
        if (dragReceiver != pressReceiver)
            LetGo();
        clickReceiver = null;
    }

    private void LetGo()
    {
        Send<IPressHandler>(pressReceiver, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Forgetting the receiver keeps End from sending OnPointerUp again after a drag has
        // already done so.
        pressReceiver = null;
    }

    private void Send<T>(SceneObject? receiver, Action<T, PointerEvent> call) => Handlers.Send(receiver, pointer, call);
}
