namespace VelmorEngine.UI;

/// <summary>Shows and sets a number in a range. One that is not interactable serves as a progress bar.</summary>
public sealed class Slider : SlidingControl
{
    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Stretched over its parent as far as the value; a filled image is filled that far instead.</summary>
    public RectangleTransform? Fill { get; set; }

    private protected override float Fraction
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    private protected override RectangleTransform Track =>
        Handle == null && Fill?.Parent is RectangleTransform track ? track : base.Track;

    internal override void Show()
    {
        base.Show();
        if (Fill == null)
            return;

        if (Fill.GetComponent<Image>() is { Mode: ImageMode.Filled } image)
            image.FillAmount = Fraction;
        else
            Span(Fill, 0, Fraction);
    }

    private protected override float Limit(float value) =>
        Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(value) : value, Max));
}
