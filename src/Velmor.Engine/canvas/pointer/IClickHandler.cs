namespace VelmorEngine.EventSystem;

public interface IClickHandler
{
    /// <summary>When a press on the object is released on it, and did not become a drag.</summary>
    void OnClicked(PointerEvent pointer);
}
