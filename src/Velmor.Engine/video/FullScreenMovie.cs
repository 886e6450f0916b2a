namespace VelmorEngine.Video;

/// <summary>Plays a film over everything else, on black, and takes itself away when it ends or cannot play.</summary>
public static class FullScreenMovie
{
    /// <param name="location">A path, a "file:" URL or a package location; see <see cref="Locations"/>.</param>
    public static VideoPlayer Play(string location)
    {
        var screen = new SceneObject($"Movie {Path.GetFileName(location)}");
        screen.KeepAcrossScenes();
        var camera = screen.AddComponent<Camera>();
        (camera.Depth, camera.ClearMode, camera.BackgroundColor, camera.CullingMask) =
            (float.MaxValue, ClearMode.Color, Color.Black, 0);

        var player = screen.AddComponent<VideoPlayer>();
        (player.Source, player.Url, player.RenderMode, player.TargetCamera) =
            (VideoSource.Url, location, VideoRenderMode.CameraNearPlane, camera);
        player.LoopPointReached += static player => player.SceneObject.Destroy();
        player.ErrorReceived += static (player, _) => player.SceneObject.Destroy();
        player.Play();
        return player;
    }
}
