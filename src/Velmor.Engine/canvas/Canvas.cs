using VelmorEngine.EventSystem;
using VelmorEngine.UI;

namespace VelmorEngine;

/// <summary>
/// Draws the graphics on its object and below it, parents first, and keeps its rectangle over the whole screen.
/// A canvas within another stays where it is put, and only takes its part of the tree to another sorting order;
/// one with a scaler of its own covers the screen at its own scale instead.
/// </summary>
public sealed class Canvas : Widget, IDrawable
{
    public delegate void DrawCallback();

    /// <summary>Raised in every frame just before the canvases are drawn.</summary>
    public static event DrawCallback? BeforeDraw;

    /// <summary>
    /// The camera that draws the canvas as a part of its picture. Without one the canvas is an overlay: it covers
    /// every camera's picture, and its world positions are screen points.
    /// </summary>
    public Camera? Camera
    {
        get => Outer is { } outer ? outer.Camera : field != null ? field : null;
        set;
    }

    /// <summary>How far ahead of its camera the canvas stands.</summary>
    public float Distance { get; set; } = 10;

    /// <inheritdoc cref="Renderer.SortingLayer"/>
    public int SortingLayer { get; set; }

    /// <inheritdoc cref="Renderer.SortingOrder"/>
    public int SortingOrder { get; set; }

    /// <summary>The pixels to a canvas unit.</summary>
    public float ScaleFactor => Scaler is { } scaler ? scaler.ScaleFor(PixelSize) : Outer?.ScaleFactor ?? 1;

    DrawOrder IDrawable.DrawOrder => new(SortingLayer, SortingOrder);

    internal CanvasDepth Depth => new(Camera?.Depth ?? float.PositiveInfinity, SortingLayer, SortingOrder, InstanceId);

    private Canvas? Outer => Transform.Parent?.SceneObject.GetComponentInParents<Canvas>();

    private CanvasScaler? Scaler => GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler : null;

    private Vector2 PixelSize => Vector2.Max(Camera?.PixelSize ?? new(Screen.Width, Screen.Height), Vector2.One);

    bool IDrawable.IsSeenBy(Camera camera) => camera == Camera;

    void IDrawable.Draw(Batcher batcher, Camera camera) => CanvasPainter.Paint(this, batcher);

    internal static void RaiseBeforeDraw()
    {
        foreach (var callback in Delegate.EnumerateInvocationList(BeforeDraw))
            Log.Guard(static callback => callback(), callback);
    }

    /// <summary>Whether a child is drawn and hit as a part of its parent's canvas.</summary>
    internal static bool Includes(Transform child) =>
        child.SceneObject.IsActive && child.GetComponent<Canvas>() is null;

    internal void FitToScreen()
    {
        if (Outer is not null && Scaler is null)
            return;

        var (pixels, scale) = (PixelSize, ScaleFactor);
        if (Camera is { Transform: var eye } camera)
        {
            var unitsToPixel = camera.HalfExtentAt(Distance).Y * 2 / pixels.Y;
            Pose(eye.Position + eye.Forward * Distance, eye.Rotation, scale * unitsToPixel);
        }
        else
        {
            Pose(new Vector3(pixels / 2, 0), Quaternion.Identity, scale);
        }

        Rectangle.Drive(new Vector2(0.5f), new Vector2(0.5f), Rectangle.AnchoredPosition, pixels / scale);
    }

    protected override void OnEnable()
    {
        Rectangle.Pivot = new Vector2(0.5f);
        FitToScreen();
        Engine.Current.Service<CanvasStack>().Add(this);
        Camera.Show(this);
    }

    protected override void OnDisable()
    {
        Engine.Current.Service<CanvasStack>().Remove(this);
        Camera.Hide(this);
    }

    // Only on a change, since any assignment makes the whole tree work out its world poses again.
    private void Pose(Vector3 position, Quaternion rotation, float scale)
    {
        if (Transform.Position != position)
            Transform.Position = position;
        if (Transform.Rotation != rotation)
            Transform.Rotation = rotation;

        var localScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        if (Transform.LocalScale != localScale)
            Transform.LocalScale = localScale;
    }
}
