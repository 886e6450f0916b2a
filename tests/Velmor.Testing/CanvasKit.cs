using VelmorEngine.UI;

namespace Velmor.Testing;

/// <summary>Builds small screens and works them with the pointer.</summary>
public static class CanvasKit
{
    /// <summary>A canvas that takes the pointer. As an overlay it has one pixel to a unit.</summary>
    public static RectangleTransform NewCanvas(Camera? camera = null)
    {
        var root = new SceneObject("Canvas");
        root.SetActive(false);
        root.AddComponent<Canvas>().Camera = camera;
        var raycaster = root.AddComponent<GraphicRaycaster>();
        root.SetActive(true);
        return raycaster.Rectangle;
    }

    /// <summary>Adds an empty child, whose centre is so far from its parent's.</summary>
    public static RectangleTransform AddChild(
        this Component parent, string name, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var child = new SceneObject(name).AddComponent<RectangleTransform>();
        child.SetParent(parent.Transform, keepWorldPose: false);
        (child.AnchoredPosition, child.Size) = (new Vector2(x, y), new Vector2(width, height));
        return child;
    }

    /// <summary>Adds a child with a plain image, which the pointer can hit.</summary>
    public static Image AddImage(
        this Component parent, string name, float x = 0, float y = 0, float width = 100, float height = 100) =>
        parent.AddChild(name, x, y, width, height).Add<Image>();

    /// <summary>Adds a scroll view of 200 x 200 whose content, "Mask/List", starts at its top left.</summary>
    public static ScrollView AddScrollView(this Component parent, float contentWidth, float contentHeight)
    {
        var view = parent.AddImage("View", 0, 0, 200, 200).Add<ScrollView>();
        var window = view.AddChild("Mask", 0, 0, 200, 200).Add<Mask>();
        var content = window.AddChild("List", 0, 0, contentWidth, contentHeight);
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        (view.Content, view.Horizontal, view.Vertical) = (content, contentWidth > 200, contentWidth <= 200);
        return view;
    }

    /// <summary>Adds another component to the same object.</summary>
    public static T Add<T>(this Component sibling)
        where T : Component, new() => sibling.SceneObject.AddComponent<T>();

    /// <summary>The screen point at the centre of the object's rectangle.</summary>
    public static Vector2 ScreenCenter(this Component component)
    {
        var rectangle = (RectangleTransform)component.Transform;
        var camera = component.SceneObject.GetComponentInParents<Canvas>()?.Camera;
        return ScreenPoints.FromWorld(rectangle.ToWorld(new Vector3(rectangle.Rect.Center, 0)), camera);
    }

    /// <summary>Clicks the object's centre, whatever is in front there, and steps a frame.</summary>
    public static void Click(this HeadlessEngine engine, Component target)
    {
        engine.Window.Click(target.ScreenCenter());
        engine.Step();
    }

    /// <summary>Presses, moves evenly for so many frames, rests for so many, and releases.</summary>
    public static void Drag(this HeadlessEngine engine, Vector2 from, Vector2 by, int frames = 4, int rest = 0)
    {
        engine.Window.Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            engine.Window.Move(from + by * frame / frames);
            engine.Step();
        }

        engine.Step(rest);
        engine.Window.Release(from + by);
        engine.Step();
    }
}
