/*
 * Walks the canvas's objects depth first, the last child before the first and children before
 * their parent, and stops at the first hit, which counts as the frontmost. Groups and masks met on
 * the way down decide what can be hit.
 */
using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>Lets the pointer meet the graphics of the canvas on its object.</summary>
public sealed class GraphicRaycaster : Raycaster
{
    internal override CanvasDepth Depth => GetComponent<Canvas>()?.Depth ?? default;

    public override SceneObject? Cast(Vector2 screenPoint)
    {
        // The walk starts at the canvas's own object, so the groups above it have to be asked
        // here.
        if (GetComponent<Canvas>() is not { IsRunning: true, Camera: null or { IsRunning: true } } canvas
            || !CanvasGroup.Allows(Transform.Parent, static group => group.TakesHits))
            return null;

        return Cast(Transform, ScreenPoints.RayThrough(screenPoint, canvas.Camera), isMaskedOut: false);
    }

    private static SceneObject? Cast(Transform node, in Ray ray, bool isMaskedOut)
    {
        if (CanvasGroup.On(node) is { TakesHits: false })
            return null;

        // A mask limits its children, not its own graphic. Branches outside it are still walked,
        // because a graphic in them may escape masks.
        var areChildrenMaskedOut = isMaskedOut || Mask.On(node)?.Admits(ray) == false;
        for (var index = node.ChildCount - 1; index >= 0; index--)
        {
            var child = node.GetChild(index);
            if (Canvas.Includes(child) && Cast(child, ray, areChildrenMaskedOut) is { } hit)
                return hit;
        }

        return Graphic.On(node) is { } graphic && (!isMaskedOut || graphic.EscapesMasks) && graphic.IsHitBy(ray)
            ? node.SceneObject
            : null;
    }
}
