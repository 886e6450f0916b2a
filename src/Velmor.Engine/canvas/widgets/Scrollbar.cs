namespace VelmorEngine.UI;

/// <summary>A value from 0 to 1, with a handle whose length shows how much of something is in view.</summary>
public sealed class Scrollbar : SlidingControl
{
    /// <summary>The fraction of the track that the handle takes up.</summary>
    public float HandleSize
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 0.2f;

    private protected override float Fraction
    {
        get => Value;
        set => Value = value;
    }

    private protected override float HandleShare => HandleSize;

    private protected override float Limit(float value) => Math.Clamp(value, 0, 1);
}
