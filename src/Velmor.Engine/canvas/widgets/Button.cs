/*
 * Raises Clicked when the button is clicked, but only while it can be interacted with.
 */
using VelmorEngine.Events;
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

public sealed class Button : Selectable, IClickHandler
{
    public ClickEvent Clicked { get; } = new();

    public void OnClicked(PointerEvent pointer)
    {
        if (CanInteract)
            Clicked.Invoke();
    }

    public sealed class ClickEvent : VelmorEvent;
}
