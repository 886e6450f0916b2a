/*
 * Keeps the chain of objects from the one under the pointer up to the root, and compares it with
 * the chain before. An ancestor found in both hears nothing when the pointer moves between its
 * children.
 */
namespace VelmorEngine.EventSystem;

/// <summary>Tells the objects under the pointer, and their ancestors, when it comes and goes.</summary>
internal sealed class HoverTracker(PointerEvent pointer)
{
    private List<SceneObject> hovered = [];
    private List<SceneObject> formerlyHovered = [];

    public void MoveTo(SceneObject? target)
    {
        (hovered, formerlyHovered) = (formerlyHovered, hovered);
        hovered.Clear();
        for (var node = target?.Transform; node is not null; node = node.Parent)
            hovered.Add(node.SceneObject);

        // Both lists are complete before the first handler runs. Exits go out before enters, each
        // from the innermost object outwards.
        SendToDifference(formerlyHovered, hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        SendToDifference(hovered, formerlyHovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    private void SendToDifference(
        List<SceneObject> receivers, List<SceneObject> except, Action<IHoverHandler, PointerEvent> call)
    {
        foreach (var receiver in receivers)
        {
            if (!except.Contains(receiver))
                Handlers.Send(receiver, pointer, call);
        }
    }
}
