/*
 * Plays generated tones through a SoundSource and measures what the mixer puts out. Listen and
 * Sound.Record return a recording that can be asked for the volume of a frequency, the largest
 * jump between samples and the moment the sound ends. Engine time and sound advance together, so a
 * test changes the source between two recordings and works out from the times how much sound must
 * be left. Several tests allow about 10 ms for the short fade that keeps stops and volume changes
 * from clicking.
 */
using static Velmor.Testing.SoundKit;

namespace VelmorEngine.Tests;

public sealed class SoundSourceTests : HeadlessEngine
{
    // What a tone of 100 Hz moves by itself from one sample to the next, with a little to spare.
    private const float SmoothJump = 0.004f;

    private readonly SoundSource source;

    public SoundSourceTests() => source = new SceneObject("source").AddComponent<SoundSource>();

    [Theory]
    [InlineData(48_000, 1, 1)]
    [InlineData(22_050, 1, 0.5f)]
    [InlineData(44_100, 1, 2)]
    [InlineData(44_100, 5, 4)]
    public void AClipSoundsAtItsVolumeAndPitchForItsLength(int sampleRate, double seconds, float pitch)
    {
        (source.Volume, source.Pitch) = (0.5f, pitch);
        Play(Tone(440, seconds, sampleRate));
        Assert.True(source.IsPlaying);

        var heard = this.Listen(2.1);

        // Pitch changes both frequency and length: 5 s at pitch 4 sound for 1.25 s at 1760 Hz.
        Assert.Equal(0.5, heard.Between(0, seconds / pitch).VolumeOf(440 * pitch), 0.002);
        Assert.Equal(seconds / pitch, heard.EndOfSound, 0.0002);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(4.5)]
    public void ALoopHasNoSeamAndFinishesItsRoundWhenLoopingEnds(double seconds)
    {
        source.IsLooping = true;
        Play(Tone(100, seconds));

        // This stops 0.1 s before the end of the second round. When looping is switched off there,
        // exactly that remainder is still to be heard.
        var looped = this.Listen(2 * seconds - 0.1);
        source.IsLooping = false;

        Assert.Equal(1, looped.VolumeOf(100), 0.002);
        Assert.InRange(looped.LargestJump, 0, SmoothJump);
        Assert.Equal(0.1, this.Listen(0.5).EndOfSound, 0.001);
    }

    [Fact]
    public void NoChangeOfVolumeClicksNorAStop()
    {
        Play(Tone(100, 2));
        Action[] changes =
        [
            () => source.Volume = 0, () => source.Volume = 1, () => source.IsPaused = true,
            () => source.IsPaused = false, source.Stop,
        ];

        // Each change falls on a crest of the wave or close to one.
        var heard = Sound.Record(() =>
        {
            // A wave of 100 Hz lasts 0.01 s, so a quarter of it leads to the first crest. Each
            // later step of 0.05 s is five whole waves and lands on a crest again, where a sudden
            // change would make the largest jump.
            Step(frameTime: 0.0025);
            foreach (var change in changes)
            {
                change();
                Step(frameTime: 0.05);
            }
        });

        Assert.InRange(heard.LargestJump, 0, SmoothJump);
        // One entry for each change: muted, loud again, paused, resumed, stopped.
        Assert.Equal([false, true, false, true, false], changes.Select((_, at) => IsHeardAfter(heard, at * 0.05)));
    }

    [Fact]
    public void OneShotsOverlapAndOneAtAPointClearsItselfAway()
    {
        source.Volume = 0.5f;
        Play(Tone(200, 0.5));
        source.PlayOnce(SoundClip.Decode(Tone(400, 0.5)), 0.5f);
        var clip = SoundClip.Decode(Tone(600, 0.5));
        clip.Name = "bell";
        SoundSource.PlayAt(clip, Vector3.One, 0.75f);
        var carrier = SceneObject.Find("Sound bell");

        var heard = this.Listen(0.45);

        // A one-shot multiplies its own volume by that of its source, 0.5 * 0.5 = 0.25. The sound
        // at a point has an object of its own and keeps its 0.75.
        Assert.Equal([0.5, 0.25, 0.75], [Volume(200), Volume(400), Volume(600)]);
        Assert.True(carrier != null);
        StepSeconds(0.1);
        // The variable still holds the object, but a destroyed one compares equal to null.
        // Assert.Null would look at the bare reference and fail.
        Assert.True(carrier == null);

        double Volume(int hertz) => Math.Round(heard.VolumeOf(hertz), 2);
    }

    [Fact]
    public void AMixThatIsTooLoudIsHeldInRange()
    {
        var clip = SoundClip.Decode(Tone(100, 1));
        // Six equal tones in step add up to six times the level of one.
        for (var count = 0; count < 6; count++)
            source.PlayOnce(clip);

        Assert.Equal(1, this.Listen(0.1).Peak);
    }

    [Fact]
    public void SoundEndsWithItsObjectOrItsClip()
    {
        // The clip goes first because the second round still needs the object to play on.
        foreach (var end in new Action[] { () => source.Clip!.DestroyNow(), () => source.SceneObject.DestroyNow() })
        {
            Play(Tone(100, 5));
            Step();
            end();

            Assert.False(source.IsPlaying);
            // The sound may run on for the length of a fade, but it must not break off at once.
            Assert.InRange(this.Listen(0.1).EndOfSound, 0.005, 0.011);
        }
    }

    [Fact]
    public void MinimisingHoldsTheSoundInPlace()
    {
        Play(Tone(100, 1));
        StepSeconds(0.5);

        Window.Send(new(WindowEventKind.Minimised));
        // The sound falls silent within a fade, yet the source still counts as playing, because it
        // is held and not stopped.
        Assert.InRange(this.Listen(2).EndOfSound, 0, 0.011);
        Assert.True(source.IsPlaying);

        Window.Send(new(WindowEventKind.Restored));
        // Half a second was left, and about 0.01 s of it went out during the fade.
        Assert.Equal(0.49, this.Listen(1).EndOfSound, 0.002);
    }

    [Fact]
    public void MusicPlaysThroughAFrameThatTakesSeconds()
    {
        Play(Tone(100, 5));

        // A single frame lasts 3 s here, and the tone has to be present through the whole of it.
        var heard = Sound.Record(() => Step(frameTime: 3));

        Assert.Equal(1, heard.VolumeOf(100), 0.002);
    }

    [Fact]
    public void AReaderIsAskedOnTheMainThreadAndSentBackForEachRound()
    {
        // Shared by the reader, which counts it up, and by the callback that sends it back to a
        // given frame.
        var position = -1;
        HashSet<int> threads = [];
        // 4410 frames at 44,100 a second are 0.1 s, or ten whole waves of 441 frames, so the
        // rounds join without a seam.
        source.Clip = SoundClip.FromReader("wave", 4410, 2, 44_100, Read, frame => position = frame);
        source.IsLooping = true;
        source.Play();

        var heard = this.Listen(2);

        Assert.Equal(1, heard.VolumeOf(100), 0.002);
        // The reader writes NaN to the right channel, which must reach the output as silence.
        Assert.All(heard.Frames, frame => Assert.Equal(0, frame.Y));
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
        // Two seconds take about twenty rounds. Without being sent back, the position would have
        // run far past 4410.
        Assert.InRange(position, 0, 4410);

        void Read(float[] samples)
        {
            threads.Add(Environment.CurrentManagedThreadId);
            // Samples come in pairs, left then right, so the position moves on once for each pair.
            for (var index = 0; index < samples.Length; index += 2)
                (samples[index], samples[index + 1]) = (ToneLevel * MathF.Sin(MathF.Tau * position++ / 441), float.NaN);
        }
    }

    [Fact]
    public void AReaderThatFailsEndsOnlyItsOwnSound()
    {
        Play(Tone(100, 1));
        source.PlayOnce(SoundClip.FromReader("bad", 100, 1, 8000, _ => throw new IOException("no more")));

        Assert.Equal(1, this.Listen(0.5).VolumeOf(100), 0.002);
        // The exception is logged under the name of the clip and doesn't reach the caller.
        Assert.Equal(["The sound \"bad\" breaks off: no more"], TakeErrors());
        // Together with the 0.5 s above this passes the end of the tone, so nothing of the failed
        // sound may keep the source playing.
        StepSeconds(0.6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AStreamWaitsWhenItRunsDryAndEndsWhenItIsFinished()
    {
        var stream = new SoundStream(8000);
        var frames = Enumerable.Repeat(new Vector2(0.5f), 12_000).ToArray();
        source.PlayStream(stream);

        // The stream has room for 8000 frames, takes that many of the 12,000 and returns the
        // count.
        Assert.Equal(8000, stream.Write(frames));
        Assert.Equal(1, this.Listen(1.5).EndOfSound, 0.001);
        // After one second the stream is empty but not finished, so the source waits and the
        // played time stands still.
        Assert.Equal((true, 1), (source.IsPlaying, stream.PlayedSeconds));

        stream.Write(frames.AsSpan(8000));
        // The remaining 4000 frames last 0.5 s. Once they have been played, Finish lets the source
        // end instead of waiting for more.
        stream.Finish();
        Assert.Equal(0.5, this.Listen(1).EndOfSound, 0.001);
        Assert.False(source.IsPlaying);
    }

    private static bool IsHeardAfter(Recording heard, double change) =>
        heard.Between(change + 0.02, change + 0.05).Peak > 0;

    private void Play(byte[] file)
    {
        source.Clip = SoundClip.Decode(file);
        source.Play();
    }
}
