namespace VelmorEngine;

/// <summary>Converts between screen points and rectangles. The camera is the canvas's, if it has one.</summary>
public static class ScreenPoints
{
    /// <summary>The point of the rectangle's plane at a screen point; false and (0, 0) if there is none.</summary>
    public static bool TryToLocal(
        RectangleTransform rectangle, Vector2 screenPoint, Camera? camera, out Vector2 point) =>
        TryToLocal(rectangle, RayThrough(screenPoint, camera), out point);

    public static bool Contains(RectangleTransform rectangle, Vector2 screenPoint, Camera? camera) =>
        TryToLocal(rectangle, screenPoint, camera, out var point) && rectangle.Rect.Contains(point);

    public static Vector2 FromWorld(Vector3 worldPoint, Camera? camera) =>
        (camera != null ? camera.WorldToScreen(worldPoint) : worldPoint).AsVector2();

    /// <summary>The world point on the rectangle's plane that shows at a screen point.</summary>
    public static Vector3 ToWorld(RectangleTransform rectangle, Vector2 screenPoint, Camera? camera)
    {
        TryToLocal(rectangle, screenPoint, camera, out var point);
        return rectangle.ToWorld(new Vector3(point, 0));
    }

    internal static Ray RayThrough(Vector2 screenPoint, Camera? camera) =>
        camera != null ? camera.RayThrough(screenPoint) : new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ);

    // Solved with the x and y axes alone. The matrix has no inverse while a pressed button's z scale is 0.
    internal static bool TryToLocal(RectangleTransform rectangle, Ray ray, out Vector2 point)
    {
        var pose = rectangle.LocalToWorld;
        var (right, up) = (pose.X.AsVector3(), pose.Y.AsVector3());
        var (acrossUp, acrossRight) = (Vector3.Cross(up, ray.Direction), Vector3.Cross(ray.Direction, right));
        var offset = ray.Origin - pose.Translation;
        var area = Vector3.Dot(right, acrossUp);
        var reach = new Vector2(Vector3.Dot(offset, acrossUp), Vector3.Dot(offset, acrossRight));
        point = area == 0 ? default : reach / area;
        return area != 0;
    }
}
