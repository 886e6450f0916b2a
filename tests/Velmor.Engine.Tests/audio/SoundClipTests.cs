/*
 * Compares decoded clips with what ffmpeg makes of the same bytes, and then feeds the decoder
 * files that are cut short or corrupt. Encode generates a stereo tone in the wanted format and
 * returns its bytes, leaving the file in the engine's folder for a second conversion. The program
 * ffmpeg must be installed for these tests to run. A bad file may fail with InvalidDataException
 * and nothing else.
 */
using System.Runtime.InteropServices;

namespace VelmorEngine.Tests;

public sealed class SoundClipTests : HeadlessEngine
{
    public static TheoryData<string, string> Formats { get; } =
        [("wav", "pcm_s16le"), ("ogg", "libvorbis"), ("mp3", "libmp3lame")];

    [Theory]
    [InlineData("wav", "pcm_u8", 0.3)]
    [InlineData("wav", "pcm_s24le", 0.3)]
    [InlineData("wav", "pcm_s32le", 0.3)]
    [InlineData("wav", "pcm_f32le", 0.3)]
    [InlineData("ogg", "libvorbis", 1.3)]
    [InlineData("ogg", "libvorbis", 4.3)]
    [InlineData("mp3", "libmp3lame", 0.3)]
    [InlineData("mp3", "libmp3lame", 4.3)]
    public void AClipSoundsAsAnotherDecoderReadsItRoundAfterRound(string extension, string codec, double seconds)
    {
        var file = Encode(extension, codec, seconds);
        Convert("-i", $"tones.{extension}", "-f", "f32le", "tones.raw");
        // The raw output is interleaved 32-bit floats, so each 8 bytes are one frame with left as
        // X and right as Y.
        var expected = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(Folder["tones.raw"])).ToArray();
        var source = new SceneObject("source").AddComponent<SoundSource>();
        (source.Clip, source.IsLooping) = (SoundClip.Decode(file), true);
        source.Play();

        // The extra 0.2 s reach into the next round of the loop, which the remainder below
        // compares with the start of the clip.
        var heard = this.Listen(seconds + 0.2).Frames;

        Assert.Equal(seconds, source.Clip.Length, 0.00001);
        var errors = heard.Select((frame, index) => Vector2.Distance(frame, expected[index % source.Clip.FrameCount]));
        Assert.InRange(errors.Average(), 0, 0.0002);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void AFileThatIsCutShortIsRefused(string extension, string codec)
    {
        var file = Encode(extension, codec, 5);

        // The lengths run from an empty file, through cuts near the start, to a file that lacks
        // just its last byte.
        foreach (var length in new[] { 0, 3, 20, 60, 200, file.Length / 2, file.Length - 1 })
            Assert.Throws<InvalidDataException>(() => SoundClip.Decode(file[..length]));
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void ACorruptFileIsRefusedOrPlaysToAnEnd(string extension, string codec)
    {
        var whole = Encode(extension, codec, 0.2);
        var source = new SceneObject("source").AddComponent<SoundSource>();
        // The fixed seed makes a failure repeatable.
        var random = new Random(1);
        for (var round = 0; round < 100; round++)
        {
            byte[] file = [.. whole];
            // Even rounds overwrite four bytes that start within the first 60, where the headers
            // are; odd rounds strike anywhere.
            random.NextBytes(file.AsSpan(random.Next(round % 2 == 0 ? 60 : file.Length - 4), 4));
            var error = Record.Exception(() => source.PlayOnce(SoundClip.Decode(file)));
            Assert.True(error is null or InvalidDataException, error?.ToString());
        }

        // Clips that decoded in spite of the damage are playing together now, and each has to come
        // to an end.
        StepUntil(() => !source.IsPlaying);
    }

    private byte[] Encode(string extension, string codec, double seconds)
    {
        // The channels differ in pitch and level, so swapped or mixed channels would show.
        // Generating at the mixer's own rate keeps resampling out of the comparison.
        var tones = $"aevalsrc=0.5*sin(2000*t)|0.25*sin(5000*t):s={Mixer.SampleRate}:d={seconds}";
        Convert("-f", "lavfi", "-i", tones, "-c:a", codec, $"tones.{extension}");
        return File.ReadAllBytes(Folder[$"tones.{extension}"]);
    }

    private void Convert(params string[] arguments) => Command.Run(Folder[""], "ffmpeg", arguments);
}
