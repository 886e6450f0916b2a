using System.Diagnostics;

namespace Moravell.Desktop;

/// <summary>Stands where a sound device would, so that sounds take as long as they do on one.</summary>
internal sealed class SilentSpeaker : ISpeaker
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long queued;

    public int Backlog => (int)Math.Max(queued - clock.Elapsed.TotalSeconds * Mixer.SampleRate, 0);

    public void Queue(ReadOnlySpan<Vector2> frames) => queued += frames.Length;

    public void Dispose()
    {
    }
}
