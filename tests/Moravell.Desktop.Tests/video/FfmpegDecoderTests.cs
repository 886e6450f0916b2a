/*
 * Plays small generated clips through a VideoPlayer in a headless engine, with the real ffmpeg
 * decoder behind it. The constructor puts a wrapper around that decoder into the engine's
 * platform, so that a test can watch the sound stream fill. The player's events are collected as
 * text in one list, and the tests step the engine until the event they want appears there.
 * Colours, recorded sound and logged errors are then compared with what the clip was made from.
 */
using VelmorEngine.Video;

namespace Moravell.Desktop.Tests;

public sealed class FfmpegDecoderTests : IDisposable
{
    /// <summary>
    /// The three colours repeat the hex values in MakeClip and must change together with them.
    /// </summary>
    private static readonly Color32 Teal = new(0x4F, 0xD1, 0xC0);
    private static readonly Color32 Gold = new(0xF4, 0xC1, 0x5D);
    private static readonly Color32 Rose = new(0xE5, 0x64, 0x7A);

    private readonly ListeningDecoder decoder = new();
    private readonly HeadlessEngine engine;
    private readonly List<string> events = [];

    public FfmpegDecoderTests() => engine = new(platform => platform with { Video = decoder });

    [Fact]
    public void AClipShowsItsFramesTheRightWayUpAndItsSoundIsMixed()
    {
        var player = Player(MakeClip());
        player.Play();
        engine.StepUntil(() => events.Contains("started"));
        // The first picture is teal all over, so this proves the colour but not yet which way up
        // the picture is.
        AssertColor(Teal, player.Texture!.Pixels[0]);

        // The sound comes from a child of its own, which a busy machine may hold back: the mixer would hear silence.
        var sound = decoder.Sound!;
        // Room is the space still free in the stream, so it shrinks as sound is decoded. At a rate
        // of 44100 the wait ends below 11025.
        Eventually.Holds(() => sound.Room < sound.SampleRate / 4, () => $"The sound was not decoded: {sound.Room}");
        // The clip turns gold at frame 5, so by frame 7 the second picture is on the screen.
        var heard = engine.Sound.Record(() => engine.StepUntil(() => player.Frame >= 7));

        Assert.InRange(heard.Between(0.1, 0.6).VolumeOf(440), 0.35, 0.65);
        var pixels = player.Texture.Pixels;
        // Row 0 of the texture is the bottom one: the first pixel lies in the gold lower half and
        // the last in the rose upper half. A picture upside down would swap the two.
        AssertColor(Gold, pixels[0]);
        AssertColor(Rose, pixels[^1]);
        engine.StepUntil(() => events.Contains("loop point"));
        // One second at 10 frames a second makes the 10 frames.
        Assert.Equal((32, 16, 10, 10), (player.Width, player.Height, player.FrameRate, player.FrameCount));
    }

    [Fact]
    public void PlayingFromAStartFrameSeeksIntoTheFile()
    {
        var player = Player(MakeClip());
        // Frame 6 lies in the gold half, which begins at frame 5. Had the start frame been
        // ignored, the first picture would be teal.
        player.Frame = 6;
        player.Play();
        engine.StepUntil(() => events.Contains("started"));

        Assert.Equal(6, player.Frame);
        AssertColor(Gold, player.Texture!.Pixels[0]);
    }

    [Theory]
    [InlineData(false, "the file does not exist")]
    [InlineData(true, "Invalid data found when processing input")]
    public void AMissingOrCorruptFileIsOneErrorInTheLog(bool isThere, string reason)
    {
        var file = isThere ? engine.Folder.Write("broken.mp4", "no pictures here") : engine.Folder["absent.mp4"];
        var player = Player(file);
        player.Play();
        // Waits for whichever event comes first. The single entry checked below must be the error,
        // so a "started" would fail the test.
        engine.StepUntil(() => events.Count > 0);

        Assert.Contains(reason, Assert.Single(events));
        Assert.Contains(reason, Assert.Single(engine.TakeErrors()));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>A second of teal and then gold with a rose top half, at 10 frames a second, over a tone.</summary>
    private string MakeClip()
    {
        // Shared by both colour sources: 0.5 seconds at 10 frames a second gives 5 frames each,
        // numbered 0 to 4 and 5 to 9 once joined.
        const string size = "s=32x16:r=10:d=0.5";
        // A quantiser of 0 with full chroma keeps the flat colours and the sharp edge between gold
        // and rose, leaving only the small rounding of the colour conversion that AssertColor
        // allows.
        ChildProcess.Run("ffmpeg", [
            "-v", "error", "-f", "lavfi", "-i", $"color=c=0x4FD1C0:{size}",
            "-f", "lavfi", "-i", $"color=c=0xF4C15D:{size},drawbox=x=0:y=0:w=32:h=8:color=0xE5647A:t=fill",
            "-f", "lavfi", "-i", "sine=frequency=440:duration=1:sample_rate=44100",
            "-filter_complex", "[0:v][1:v]concat=n=2:v=1[v]", "-map", "[v]", "-map", "2:a",
            "-c:v", "libx264", "-pix_fmt", "yuv444p", "-qp", "0", "-c:a", "aac", engine.Folder["clip.mp4"],
        ]);
        return engine.Folder["clip.mp4"];
    }

    /// <summary>
    /// The handlers are attached before the caller plays, so that no event is missed. An error is
    /// recorded as its bare message, which lets the failure test search it for the reason.
    /// </summary>
    private VideoPlayer Player(string file)
    {
        var player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        (player.Source, player.Url) = (VideoSource.Url, file);
        player.Started += _ => events.Add("started");
        player.LoopPointReached += _ => events.Add("loop point");
        player.ErrorReceived += (_, message) => events.Add(message);
        return player;
    }

    /// <summary>Keeps the sound stream of the last file opened, to see how much of it is decoded.</summary>
    private sealed class ListeningDecoder : IVideoDecoder
    {
        private readonly FfmpegDecoder decoder = new();

        public SoundStream? Sound { get; private set; }

        public IVideoDecoding Open(string file, long firstFrame, SoundStream sound)
        {
            // Stored before the real decoder is asked, so the stream is known even if opening
            // fails.
            Sound = sound;
            return decoder.Open(file, firstFrame, sound);
        }
    }

    /// <summary>
    /// Sums the differences of the three channels and ignores alpha: 5 off in each makes 15 and
    /// passes, while 16 fails.
    /// </summary>
    private static void AssertColor(Color32 expected, Color32 actual) => Assert.True(
        Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) < 16,
        $"{actual} is not {expected}");
}
