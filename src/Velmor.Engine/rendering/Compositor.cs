namespace VelmorEngine;

/// <summary>Puts each frame's picture together: the cameras in turn, then whatever is drawn over them.</summary>
internal sealed class Compositor
{
    private bool isScreenCleared;

    public static Compositor Current => Engine.Current.Service<Compositor>();

    public List<Camera> Cameras { get; } = [];

    public HashSet<IDrawable> Drawables { get; } = [];

    public Camera.CameraCallback? BeforeCull { get; set; }

    public Camera.CameraCallback? BeforeRender { get; set; }

    public Camera.CameraCallback? AfterRender { get; set; }

    /// <summary>True from the first camera on, until the picture is shown.</summary>
    public bool HasPicture { get; private set; }

    private static IGraphics Graphics => Engine.Current.Platform.Graphics;

    public void RenderCameras()
    {
        (HasPicture, isScreenCleared) = (true, false);
        using var cameras = ScratchList<Camera>.Borrow();
        cameras.Items.AddRange(Cameras);
        cameras.Items.Sort(static (left, right) =>
            (left.Depth, left.InstanceId).CompareTo((right.Depth, right.InstanceId)));
        foreach (var camera in cameras.Items)
        {
            if (camera.IsRunning)
                Log.Guard(static camera => camera.Render(), camera);
        }

        EnsureScreenCleared();
    }

    public void Clear(RenderTexture? target, Color color)
    {
        target?.Prepare(Graphics);
        Graphics.Clear(target, color);
        isScreenCleared |= target is null;
    }

    /// <summary>What a frame finds on the screen is undefined, so it is black unless a camera clears it.</summary>
    public void EnsureScreenCleared()
    {
        if (!isScreenCleared)
            Clear(null, Color.Black);
    }

    /// <summary>Notes that something replaced every pixel of the screen, which needs no clearing then.</summary>
    public void CoverScreen() => isScreenCleared = true;

    public void DiscardPicture() => HasPicture = false;

    public void Present()
    {
        HasPicture = false;
        Graphics.Present();
    }
}
