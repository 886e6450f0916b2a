namespace VelmorEngine.EventSystem;

/// <summary>Is told when the pointer comes over its object or anything below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
