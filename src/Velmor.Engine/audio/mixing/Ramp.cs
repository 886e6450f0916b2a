namespace VelmorEngine;

/// <summary>A gain that takes 10 ms to reach each new value, because a jump would be heard as a click.</summary>
internal struct Ramp(float value)
{
    private const int Frames = Mixer.SampleRate / 100;

    private float target = value;
    private float step;
    private int framesLeft;

    public readonly bool IsSilent => target == 0 && framesLeft == 0;

    private readonly float Value => target - step * framesLeft;

    public void HeadFor(float newTarget)
    {
        if (newTarget != target)
            (step, target, framesLeft) = ((newTarget - Value) / Frames, newTarget, Frames);
    }

    /// <summary>The gain of the next frame.</summary>
    public float Next()
    {
        if (framesLeft > 0)
            framesLeft--;
        return Value;
    }
}
