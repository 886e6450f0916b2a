/*
 * Tests sound from both ends: what a client plays to a real sound server, and what happens when
 * there is no output. For the first, the engine in this process renders passages of the same
 * music, and the server's recording is searched for them.
 */
using System.Diagnostics;
using SDL;

namespace Moravell.Desktop.Tests;

public sealed class DesktopSoundTests
{
    private const string Scene = """
        { "/Music": { "SoundSource": { "Clip": "music", "IsLooping": true, "PlaysWhenEnabled": true } } }
        """;

    [Fact]
    public void ARecordingOfTheClientHoldsTheMusic()
    {
        var music = File.ReadAllBytes(Path.Combine(Repository.Root, "content/sound/bgm/login.ogg"));
        var passages = PassagesOf(music);
        // Declared before the client, so the server outlives it.
        using var sink = new NullSink();
        using var package = new SmallPackage(("Start.scene.json", Scene), ("music.ogg", music));

        using var client = new RunningClient(package.Folder, environment: sink.Variables);

        // Any will do, because a loaded machine may put a gap into some.
        Eventually.Holds(() => passages.Any(sink.HasPlayed), () => $"No music was heard.\n{client.Process.Output}");
        client.QuitInOrder();
    }

    [Fact]
    public void WithNoDeviceASoundTakesItsTimeAndTheLogSaysSoOnce()
    {
        // Override priority beats an SDL_AUDIO_DRIVER in the environment. The hint has to be set
        // before DesktopSound is made.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "none", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var engine = new HeadlessEngine(platform => platform with { Sound = new DesktopSound() });
        var time = Stopwatch.StartNew();

        var source = Play(SoundKit.Tone(400, 0.5));
        engine.StepUntil(() => !source.IsPlaying);

        // The tone lasts 0.5 s; a source that ended at once for want of a device would fall far
        // below 0.4.
        Assert.True(time.Elapsed.TotalSeconds > 0.4, $"Half a second of sound took {time.Elapsed}.");
        Assert.Equal("No sound output was found, so the game goes on silent",
            Assert.Single(engine.LogLines, line => line.Contains("sound output")));
    }

    /// <summary>Half a second each, as the mixer renders them with no device. None is silent.</summary>
    private static Recording[] PassagesOf(byte[] music)
    {
        using var engine = new HeadlessEngine();
        Play(music);
        // The opening half second is left out of the passages.
        engine.StepSeconds(0.5);
        Recording[] passages = [.. Enumerable.Range(0, 16).Select(_ => engine.Listen(0.5))];
        // A silent passage would match any silence in the recording, and so prove nothing about
        // the music.
        Assert.All(passages, passage => Assert.True(passage.Peak > 0.02));
        return passages;
    }

    private static SoundSource Play(byte[] file)
    {
        var source = new SceneObject("source").AddComponent<SoundSource>();
        source.Clip = SoundClip.Decode(file);
        source.Play();
        return source;
    }
}
