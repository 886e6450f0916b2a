namespace VelmorEngine.EventSystem;

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Wherever the pointer is released, or earlier if the press becomes another object's drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}
