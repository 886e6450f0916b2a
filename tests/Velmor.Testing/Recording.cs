namespace Velmor.Testing;

/// <summary>Sound as it left the mixer. What is measured is the left channel.</summary>
public sealed class Recording(Vector2[] frames)
{
    public Vector2[] Frames => frames;

    public float Peak => frames.Max(frame => Math.Abs(frame.X));

    /// <summary>The seconds from the start to the end of the last sound.</summary>
    public double EndOfSound => (Array.FindLastIndex(frames, frame => frame.X != 0) + 1.0) / Mixer.SampleRate;

    /// <summary>The largest jump from one sample to the next. A click is a large one.</summary>
    public float LargestJump => frames.Zip(frames.Skip(1), (first, second) => Math.Abs(second.X - first.X)).Max();

    /// <summary>The 50 ms around a moment, which hold whole waves of every multiple of 20 Hz.</summary>
    public Recording Around(double seconds) => Between(seconds - 0.025, seconds + 0.025);

    public Recording Between(double start, double end) => new(frames[FrameAt(start)..FrameAt(end)]);

    /// <summary>The amplitude of the tone of that frequency, whatever else sounds with it.</summary>
    public double Level(double hertz)
    {
        var turn = Math.Tau * hertz / Mixer.SampleRate;
        var terms = frames.Select((frame, index) => Complex.FromPolarCoordinates(frame.X, turn * index));
        return 2 * terms.Aggregate(Complex.Add).Magnitude / frames.Length;
    }

    private static int FrameAt(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);
}
