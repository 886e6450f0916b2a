namespace VelmorEngine.EventSystem;

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Wherever the pointer is released, or earlier if another object takes the press over as a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}
