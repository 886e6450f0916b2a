using VelmorEngine.Video;

/// <summary>
/// Plays a movie over the main camera at half strength from frame 100, each loop ten times slower than the last.
/// </summary>
public sealed class TestVedio : ScriptComponent
{
    /// <summary>The movie, a file of the developer's own.</summary>
    public string Movie = "movie.mp4";

    protected override void OnStart()
    {
        if (SceneObject.Find("Main Camera") is not { } camera)
        {
            Log.Error("TestVedio needs an object named \"Main Camera\".");
            return;
        }

        var player = camera.AddComponent<VideoPlayer>();
        player.PlaysWhenEnabled = false;
        player.RenderMode = VideoRenderMode.CameraNearPlane;
        player.TargetCameraAlpha = 0.5f;
        player.Url = Movie;
        player.Frame = 100;
        player.IsLooping = true;
        player.LoopPointReached += looped => looped.PlaybackSpeed /= 10;
        player.Play();
    }
}
