/*
 * Draws the player's current frame as one flat rectangle in front of or behind a camera's scene.
 * IsSeenBy must hold before Draw, since hasPicture is set only once a frame has been shown in the
 * texture that Draw uses. In RenderTexture mode no camera draws it.
 */
namespace VelmorEngine.Video;

public sealed partial class VideoPlayer : IDrawable
{
    private static readonly Quad Square = new(new Rect(0, 0, 1, 1));

    DrawOrder IDrawable.DrawOrder => RenderMode == VideoRenderMode.CameraNearPlane
        ? new(int.MaxValue, int.MaxValue, int.MaxValue)
        : new(int.MinValue, int.MinValue, int.MinValue);

    bool IDrawable.IsSeenBy(Camera camera) =>
        RenderMode != VideoRenderMode.RenderTexture && hasPicture && camera == (TargetCamera ?? Camera.Main);

    /// <summary>Fills the camera's picture with the frame, as far as it goes without losing its shape.</summary>
    void IDrawable.Draw(Batcher batcher, Camera camera)
    {
        var (frame, view) = (picture!.Size, camera.PixelSize);
        // The smaller ratio fits both sides: 1920 by 1080 in a view of 960 by 960 is halved to 960
        // by 540, with its corner at (0, 210).
        var shown = frame * Math.Min(view.X / frame.X, view.Y / frame.Y);
        var corner = (view - shown) / 2;

        // Just inside the planes, so that neither clips the picture away.
        var distance = RenderMode == VideoRenderMode.CameraNearPlane
            ? camera.NearPlane * 1.01f
            : camera.FarPlane * 0.99f;
        var origin = camera.ScreenToWorld(new Vector3(corner, distance));
        var across = camera.ScreenToWorld(new Vector3(corner + shown * Vector2.UnitX, distance)) - origin;
        var up = camera.ScreenToWorld(new Vector3(corner + shown * Vector2.UnitY, distance)) - origin;
        var ahead = Vector3.Normalize(Vector3.Cross(across, up));
        // The rows carry the unit square to the world: (0, 0) lands on origin and (1, 0) on origin
        // + across, so across and up must keep their full lengths.
        var placement = new Matrix4x4(
            across.X, across.Y, across.Z, 0,
            up.X, up.Y, up.Z, 0,
            ahead.X, ahead.Y, ahead.Z, 0,
            origin.X, origin.Y, origin.Z, 1);
        batcher.DrawQuads(Square, placement, picture, tint: new Color(1, 1, 1, TargetCameraAlpha));
    }
}
