namespace VelmorEngine;

public sealed partial class Camera
{
    public delegate void CameraCallback(Camera camera);

    /// <summary>Raised by each camera before it looks for what it sees; it may still change its target.</summary>
    public static event CameraCallback? BeforeCull
    {
        add => Compositor.Current.BeforeCull += value;
        remove => Compositor.Current.BeforeCull -= value;
    }

    /// <summary>Raised by each camera when it has found what it sees, before it draws that.</summary>
    public static event CameraCallback? BeforeRender
    {
        add => Compositor.Current.BeforeRender += value;
        remove => Compositor.Current.BeforeRender -= value;
    }

    /// <summary>Raised by each camera after it drew, and its image effects wrote their picture.</summary>
    public static event CameraCallback? AfterRender
    {
        add => Compositor.Current.AfterRender += value;
        remove => Compositor.Current.AfterRender -= value;
    }

    // Each listener by itself, so that one that fails leaves the others and the camera's picture alone.
    private void Raise(CameraCallback? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(static pair => pair.listener(pair.camera), (listener, camera: this));
    }
}
