namespace VelmorEngine;

/// <summary>Looks along its object's z axis, and draws what it sees on the screen or into a texture.</summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The tag of the object that holds <see cref="Main"/>.</summary>
    public const string MainTag = "Main";

    /// <summary>The first running camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Compositor.Current.Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of what an orthographic camera sees, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>The angle from the bottom to the top of what a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearPlane { get; set; } = 0.1f;

    public float FarPlane { get; set; } = 1000;

    public ClearMode ClearMode { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The <see cref="Layers"/> that the camera sees, one bit for each.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in the order of their depths, the lowest first.</summary>
    public float Depth { get; set; }

    /// <summary>What the camera draws into; null for the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get => field != null ? field : null;
        set;
    }

    /// <summary>The size of the camera's picture, in pixels.</summary>
    public Vector2 PixelSize => TargetTexture?.Size ?? new Vector2(Screen.Width, Screen.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Takes the world into the cube from -1 to 1 that the graphics card shows.</summary>
    public Matrix4x4 WorldToClip => WorldToView * Projection;

    // The object's scale does not count.
    private Matrix4x4 WorldToView => Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    private Matrix4x4 Projection
    {
        get
        {
            var (scale, range) = (Vector2.One / HalfExtentAt(1), FarPlane - NearPlane);
            var middle = (FarPlane + NearPlane) / range;
            return IsOrthographic
                ? new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -middle, 1)
                : new(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, middle, 1, 0, 0, -2 * FarPlane * NearPlane / range, 0);
        }
    }

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Half the width and height of what the camera sees at that distance, in world units.</summary>
    public Vector2 HalfExtentAt(float distance) => new Vector2(Aspect, 1)
        * (IsOrthographic ? HalfHeight : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>The screen point at which a world point shows, with its distance ahead of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var ahead = Vector3.Transform(worldPoint, WorldToView);
        var extent = HalfExtentAt(ahead.Z);
        var fromCentre = extent.Y == 0 ? Vector2.Zero : ahead.AsVector2() / extent;
        return new Vector3((fromCentre + Vector2.One) / 2 * PixelSize, ahead.Z);
    }

    /// <summary>The world point that shows at a screen point, whose z is the distance ahead of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var fromCentre = screenPoint.AsVector2() / PixelSize * 2 - Vector2.One;
        var ahead = new Vector3(fromCentre * HalfExtentAt(screenPoint.Z), screenPoint.Z);
        return Transform.Position + Vector3.Transform(ahead, Transform.Rotation);
    }

    /// <summary>The line of sight through a screen point, from the near plane on.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(new Vector3(screenPoint, NearPlane));
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(new Vector3(screenPoint, FarPlane)) - origin));
    }

    protected override void OnEnable() => Compositor.Current.Cameras.Add(this);

    protected override void OnDisable() => Compositor.Current.Cameras.Remove(this);
}
