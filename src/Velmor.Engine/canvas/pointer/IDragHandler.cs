namespace VelmorEngine.EventSystem;

public interface IDragHandler
{
    /// <summary>When a press has travelled further than <see cref="PointerEvent.DragThreshold"/>.</summary>
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
