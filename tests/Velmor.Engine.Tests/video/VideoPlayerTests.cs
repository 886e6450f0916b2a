/*
 * Checks a video player against a described clip that plays without a real decoder: its events,
 * frame, sound, errors and file cache. Player writes the description to a file, makes the
 * component and records each event by name, then the test calls Play and steps the engine. The
 * clips run at 30 frames a second, from which the expected frames and times follow. Video.Opened
 * tells how often and from which frame a clip was opened.
 */
using VelmorEngine.Video;

namespace VelmorEngine.Tests;

public sealed class VideoPlayerTests : HeadlessEngine
{
    private readonly List<string> events = [];

    [Fact]
    public void AClipPlaysAtItsRateTellsItsEventsAndStopsAtItsEnd()
    {
        var player = Player(HeadlessVideo.Describe(frameCount: 30));
        player.Play();
        Step();

        Assert.Equal(["prepared", "started"], events);
        Assert.Equal((4, 2, 30, 1.0), (player.Width, player.Height, player.FrameCount, player.Length));
        // Half a second is 15 frames, give or take one for the steps.
        StepSeconds(0.5);
        Assert.InRange(player.Frame, 14, 16);
        // The picture carries its own index, so this shows that the texture really holds the frame
        // the player names.
        Assert.Equal(player.Frame, HeadlessVideo.IndexOf(player.Texture!.Pixels[0]));

        // Together with the time before, this passes the clip's one second.
        StepSeconds(0.6);
        Assert.Equal(["prepared", "started", "loop point"], events);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, Video.OpenCount);
    }

    [Fact]
    public void ALoopingClipStartsAgainAtEachLoopPoint()
    {
        var player = Player(HeadlessVideo.Describe(frameCount: 15));
        player.IsLooping = true;
        player.Play();

        // 15 frames last half a second, so the loop points fall at 0.5, 1.0 and 1.5 seconds. Each
        // loop opens the clip anew from frame 0, which makes four openings, but "started" is told
        // only once.
        StepSeconds(1.6);

        Assert.Equal(3, events.Count(name => name == "loop point"));
        Assert.Equal(1, events.Count(name => name == "started"));
        Assert.True(player.IsPlaying);
        Assert.Equal([0, 0, 0, 0], Video.Opened.Select(opened => opened.FirstFrame));
    }

    [Theory]
    [InlineData(0.5f, 220)]
    [InlineData(2f, 880)]
    public void TheSpeedMovesThePicturesAndTheSound(float speed, double heardHertz)
    {
        var player = Player(HeadlessVideo.Describe(frameCount: 300, tone: 440));
        player.PlaybackSpeed = speed;
        player.Play();
        Step();

        // Listening also moves the engine on by a second, so the frame below is about 30 times the
        // speed. The pitch follows the speed too: 440 Hz at half speed is heard as 220.
        var heard = this.Listen(1);

        Assert.InRange(player.Frame, 30 * speed - 2, 30 * speed + 2);
        // The start and end of the recording are left out, so only the steady tone is judged.
        Assert.InRange(heard.Between(0.2, 0.9).VolumeOf(heardHertz), 0.9, 1.1);
    }

    [Fact]
    public void APauseHoldsThePictureAndTheSound()
    {
        var player = Player(HeadlessVideo.Describe(frameCount: 300, tone: 440));
        player.Play();
        StepSeconds(0.3);
        player.Pause();
        var held = player.Frame;

        // The engine runs on for half a second while it listens, so a player that ignored the
        // pause would be some 15 frames further.
        var heard = this.Listen(0.5);

        Assert.Equal(held, player.Frame);
        Assert.InRange(heard.Between(0.1, 0.5).VolumeOf(440), 0, 0.01);
        player.Play();
        StepSeconds(0.2);
        Assert.True(player.Frame > held);
    }

    [Fact]
    public void PlayingStartsAtTheStartFrameAndASeekSaysWhenItHasArrived()
    {
        var player = Player(HeadlessVideo.Describe(frameCount: 60));
        // Set before playing, the frame is where the clip opens: no "seek" is told and frame 0 is
        // not opened first. Frame 45 lies at 45 / 30 = 1.5 seconds.
        player.Frame = 45;
        player.Play();
        Step();
        Assert.Equal(45, player.Frame);
        Assert.Equal(1.5, player.Time, 0.001);

        // While playing, the same setter is a seek, which opens the clip again at the new frame.
        player.Frame = 10;
        Step();
        Assert.Equal(10, HeadlessVideo.IndexOf(player.Texture!.Pixels[0]));
        Assert.Equal(["prepared", "started", "seek"], events);
        Assert.Equal([45, 10], Video.Opened.Select(opened => opened.FirstFrame));

        // 50 frames are left after frame 10, about 1.67 seconds.
        StepSeconds(1.7);
        Assert.Equal("loop point", events[^1]);
    }

    [Theory]
    [InlineData("missing.video", null, "missing.video does not exist")]
    [InlineData("corrupt.video", "not a video at all", "corrupt.video is not a video")]
    public void AFileThatCannotPlayIsOneLoggedErrorAndAnErrorEvent(string name, string? text, string message)
    {
        if (text is not null)
            Folder.Write(name, text);
        var player = Player(url: Folder[name]);
        player.Play();
        // Several steps, so that a player that tried again would log a second error.
        Step(3);

        // The message begins with the bare name, which is cut off and replaced by the full path.
        Assert.Equal([$"error {Folder[name]}{message[name.Length..]}"], events);
        Assert.Equal(
            [$"The video player of Screen cannot play \"{Folder[name]}\": {Folder[name]}{message[name.Length..]}"],
            TakeErrors());
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AClipAssetIsCachedInTheDataFolderOnce()
    {
        this.AddResources(("intro.mp4", HeadlessVideo.Describe(frameCount: 3)));
        var player = Player();
        (player.Source, player.Clip) = (VideoSource.VideoClip, Resources.Load<VideoClip>("intro"));
        player.Play();
        // Three frames last a tenth of a second, so the clip has ended and the next Play starts it
        // afresh. It is still prepared, so "prepared" does not come again.
        StepSeconds(0.2);
        player.Play();
        Step();

        Assert.Equal(["prepared", "started", "loop point", "started"], events);
        var cached = Assert.Single(Directory.GetFiles(Folder["data/cache/video"]));
        // Both openings must read the one cached copy.
        Assert.All(Video.Opened, opened => Assert.Equal(cached, opened.File));
    }

    [Fact]
    public void OverACameraTheFrameFillsItsPictureWithoutLosingItsShape()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.IsOrthographic = true;
        var player = Player(HeadlessVideo.Describe(frameCount: 30, width: 16, height: 4));
        player.RenderMode = VideoRenderMode.CameraNearPlane;
        player.Play();
        Step();

        // 16 x 4 grows to the whole width of 1280 x 720, and a quarter of that in height.
        var bounds = Assert.Single(Graphics.Draws, draw => draw.Texture == player.Texture).Bounds;
        // An orthographic view is equally wide at every distance, so 1 serves as well as any
        // other. With a half width w, the picture is 2w wide and 2w / 4 = w / 2 high, which puts
        // its lower edge at -w / 4.
        var halfWidth = camera.HalfExtentAt(1).X;
        Assert.Equal([-halfWidth, -halfWidth / 4, 2 * halfWidth, halfWidth / 2], [bounds.X, bounds.Y, bounds.Width,
            bounds.Height], static (expected, actual) => Math.Abs(expected - actual) < 0.001f);
    }

    /// <summary>
    /// The listeners are added before the caller can start the player, so no event is missed.
    /// Without a description no file is written, which suits a missing file or a clip asset.
    /// </summary>
    private VideoPlayer Player(string? description = null, string? url = null)
    {
        if (description is not null)
            Folder.Write("clip.video", description);
        var player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        (player.Source, player.Url) = (VideoSource.Url, url ?? Folder["clip.video"]);
        player.Prepared += _ => events.Add("prepared");
        player.Started += _ => events.Add("started");
        player.LoopPointReached += _ => events.Add("loop point");
        player.SeekCompleted += _ => events.Add("seek");
        player.ErrorReceived += (_, message) => events.Add($"error {message}");
        return player;
    }
}
