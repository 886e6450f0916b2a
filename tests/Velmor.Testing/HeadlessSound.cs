namespace Velmor.Testing;

/// <summary>A loudspeaker that no one hears. It takes as much from the mixer as the clock says is due.</summary>
public sealed class HeadlessSound(IClock clock) : ISoundOutput
{
    private readonly Vector2[] block = new Vector2[Mixer.SampleRate / 100];
    private List<Vector2>? recording;
    private Mixer? mixer;
    private long position;

    /// <summary>Returns all that is heard while the action steps the engine.</summary>
    public Recording Record(Action steps)
    {
        var frames = recording = [];
        steps();
        recording = null;
        return new Recording([.. frames]);
    }

    public void Start(Mixer mixer) => this.mixer = mixer;

    public void Stop() => mixer = null;

    internal void CatchUp()
    {
        var due = (long)Math.Round(clock.Seconds * Mixer.SampleRate);
        if (mixer is null && recording is null)
            position = due;
        while (position < due)
            Render(block.AsSpan(0, (int)Math.Min(block.Length, due - position)));
    }

    private void Render(Span<Vector2> frames)
    {
        // This clock runs faster than any decoder has to.
        while (mixer is not null && mixer.Streamers.Exists(static streamer => streamer.IsBehind))
            Thread.Sleep(1);

        frames.Clear();
        mixer?.Render(frames);
        recording?.AddRange(frames);
        position += frames.Length;
    }
}
