using System.Collections.Concurrent;

namespace VelmorEngine;

/// <summary>
/// Adds up everything that is playing. It takes no lock and decodes nothing, so neither a slow frame nor a bad file
/// can hold it up.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 48_000;

    private readonly ISoundOutput output = Engine.Current.Platform.Sound;
    private readonly ConcurrentQueue<Voice> arrivals = [];
    private readonly List<Voice> voices = [];

    public Mixer()
    {
        Engine.Current.Schedule(FrameStage.End, TendStreamers);
        output.Start(this);
    }

    internal static Mixer Current => Engine.Current.Service<Mixer>();

    /// <summary>The clips that are being decoded as they play. Only the main thread touches the list.</summary>
    internal List<Streamer> Streamers { get; } = [];

    /// <summary>Writes the next frames, each a left and a right sample between -1 and 1.</summary>
    public void Render(Span<Vector2> frames)
    {
        while (arrivals.TryDequeue(out var arrival))
            voices.Add(arrival);

        frames.Clear();
        foreach (var voice in voices)
            voice.AddTo(frames, Application.IsPaused);
        voices.RemoveAll(static voice => voice.HasEnded);

        foreach (ref var frame in frames)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    public void Dispose() => output.Stop();

    internal void Add(Voice voice) => arrivals.Enqueue(voice);

    private void TendStreamers()
    {
        // From the end, because a reader's callback may start another.
        for (var index = Streamers.Count - 1; index >= 0; index--)
        {
            if (!Streamers[index].Tend())
                Streamers.RemoveAt(index);
        }
    }
}
