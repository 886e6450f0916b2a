namespace VelmorEngine.Video;

/// <summary>Where a player shows its pictures.</summary>
public enum VideoRenderMode
{
    /// <summary>Over the whole of what a camera draws, beneath everything else it sees.</summary>
    CameraFarPlane,

    /// <summary>Over the whole of what a camera draws, in front of everything else it sees.</summary>
    CameraNearPlane,

    /// <summary>In the player's <c>TargetTexture</c>, or only in its own <c>Texture</c>.</summary>
    RenderTexture,
}
