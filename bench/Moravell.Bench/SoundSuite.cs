/*
 * Times the mixing of 32 looping voices, each with its own tone and pitch, as a share of the time
 * that the mixed sound would play. IdleOutput only keeps the mixer that it is handed, so Mix
 * renders on the measuring thread whenever the timing asks.
 */
namespace Moravell.Bench;

internal sealed class SoundSuite : Suite
{
    private const int BuffersASecond = 100;

    public override IEnumerable<Figure> Measure()
    {
        var output = new IdleOutput();
        using var engine = new HeadlessEngine(platform => platform with { Sound = output });
        for (var index = 0; index < 32; index++)
        {
            var source = new SceneObject("voice").AddComponent<SoundSource>();
            source.Clip = SoundClip.Decode(SoundKit.Tone(100 + 20 * index, 1));
            (source.Volume, source.Pitch, source.IsLooping) = (0.1f, 0.5f + index / 20f, true);
            source.Play();
        }

        var buffer = new Vector2[Mixer.SampleRate / BuffersASecond];
        void Mix() => output.Mixer.Render(buffer);

        // A buffer plays for a hundredth of a second, so a median of 0.0005 seconds gives 100 *
        // 100 * 0.0005 = 5 percent.
        var percent = 100 * BuffersASecond * Timing.MedianSeconds(Mix, rounds: 500);
        yield return Figure.AtMost(10, "percent of their playing time to mix 32 voices", percent);
        yield return Figure.AtMost(0, "bytes a buffer with 32 voices", Timing.AllocatedBytes(Mix));
    }

    private sealed class IdleOutput : ISoundOutput
    {
        /// <summary>
        /// Null until Start is called, which has to happen before the first Mix.
        /// </summary>
        public Mixer Mixer { get; private set; } = null!;

        public void Start(Mixer mixer) => Mixer = mixer;

        public void Stop()
        {
        }
    }
}
