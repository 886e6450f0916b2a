using VelmorEngine.EventSystem;

namespace VelmorEngine.UI;

/// <summary>
/// Shows what is below its object only inside its rectangle. If the object has an image with a sprite, it shows it
/// only where that is opaque.
/// </summary>
public sealed class Mask : Widget
{
    /// <summary>Whether the object's own graphic is drawn too. It takes hits either way.</summary>
    public bool ShowsGraphic { get; set; } = true;

    /// <summary>The object's mask, if it has one that is switched on.</summary>
    internal static Mask? On(Transform node) => node.GetComponent<Mask>() is { Enabled: true } mask ? mask : null;

    internal bool Admits(Ray ray) =>
        ScreenPoints.TryToLocal(Rectangle, ray, out var point) && Rectangle.Rect.Contains(point);

    internal void PushClip(Batcher batcher)
    {
        if (Graphic.On(Transform) is Image { Sprite: { IsDestroyed: false } sprite } image)
            batcher.PushClip(image.Geometry.Vertices, Transform.LocalToWorld, sprite.Texture);
        else
            batcher.PushClip(Rectangle.Rect, Transform.LocalToWorld);
    }
}
