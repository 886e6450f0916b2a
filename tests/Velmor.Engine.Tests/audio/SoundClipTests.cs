using System.Runtime.InteropServices;

namespace VelmorEngine.Tests;

public sealed class SoundClipTests : IDisposable
{
    private readonly HeadlessEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("wav", "pcm_u8", 0.3)]
    [InlineData("wav", "pcm_s24le", 0.3)]
    [InlineData("wav", "pcm_s32le", 0.3)]
    [InlineData("wav", "pcm_f32le", 0.3)]
    [InlineData("ogg", "libvorbis", 0.3)]
    [InlineData("ogg", "libvorbis", 4.3)]
    [InlineData("mp3", "libmp3lame", 0.3)]
    [InlineData("mp3", "libmp3lame", 4.3)]
    public void AClipSoundsAsAnotherDecoderReadsItRoundAfterRound(string extension, string codec, double seconds)
    {
        var file = Encode(extension, codec, seconds);
        Convert("-i", $"tones.{extension}", "-f", "f32le", "tones.raw");
        var expected = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(engine.Folder["tones.raw"])).ToArray();
        var source = new SceneObject("source").AddComponent<SoundSource>();
        (source.Clip, source.IsLooping) = (SoundClip.Decode(file), true);
        source.Play();

        var heard = engine.Listen(seconds + 0.2).Frames;

        Assert.Equal(seconds, source.Clip.Length, 0.00001);
        var errors = heard.Select((frame, index) => Vector2.Distance(frame, expected[index % source.Clip.FrameCount]));
        Assert.InRange(errors.Max(), 0, 0.001);
    }

    [Theory]
    [InlineData("wav", "pcm_s16le")]
    [InlineData("ogg", "libvorbis")]
    [InlineData("mp3", "libmp3lame")]
    public void AFileThatIsCutShortIsRefused(string extension, string codec)
    {
        var file = Encode(extension, codec, 5);

        foreach (var length in new[] { 0, 3, 20, 60, 200, file.Length / 2, file.Length - 1 })
            Assert.Throws<InvalidDataException>(() => SoundClip.Decode(file[..length]));
    }

    [Theory]
    [InlineData("click.wav")]
    [InlineData("voice_zh.ogg")]
    [InlineData("voice_en.mp3")]
    public void ACorruptFileIsRefusedOrPlaysToAnEnd(string name)
    {
        var whole = File.ReadAllBytes(Path.Combine(Repository.Root, "content/sound", name));
        var source = new SceneObject("source").AddComponent<SoundSource>();
        var random = new Random(1);
        for (var round = 0; round < 2000; round++)
        {
            byte[] file = [.. whole];
            random.NextBytes(file.AsSpan(random.Next(round % 2 == 0 ? 60 : file.Length - 4), 4));
            var error = Record.Exception(() => source.PlayOnce(SoundClip.Decode(file)));
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }

        engine.StepUntil(() => !source.IsPlaying);
    }

    private byte[] Encode(string extension, string codec, double seconds)
    {
        var tones = $"aevalsrc=0.5*sin(2000*t)|0.25*sin(5000*t):s={Mixer.SampleRate}:d={seconds}";
        Convert("-f", "lavfi", "-i", tones, "-c:a", codec, $"tones.{extension}");
        return File.ReadAllBytes(engine.Folder[$"tones.{extension}"]);
    }

    private void Convert(params string[] arguments) => Command.Run(engine.Folder[""], "ffmpeg", arguments);
}
