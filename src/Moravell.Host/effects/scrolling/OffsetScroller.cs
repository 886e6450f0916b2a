using System.Collections;

/// <summary>
/// The base of the texture scrollers: while enabled it slides one texture of its own material at a constant rate,
/// a step every frame, and when disabled it puts back the offset that it found.
/// </summary>
public abstract class OffsetScroller : ScriptComponent
{
    private OwnMaterial material;

    /// <summary>Scrolls the u offset.</summary>
    public bool UseX { get; set; }

    /// <summary>Scrolls the v offset.</summary>
    public bool UseY { get; set; }

    /// <summary>Change of u a second.</summary>
    public float SpeedX { get; set; } = 1;

    /// <summary>Change of v a second.</summary>
    public float SpeedY { get; set; } = 1;

    /// <summary>The u offset now; the start value replaces it at enable.</summary>
    public float OffsetX { get; set; } = 1;

    /// <summary>The v offset now; the start value replaces it at enable.</summary>
    public float OffsetY { get; set; } = 1;

    /// <summary>The offset found at enable, which disabling puts back.</summary>
    public Vector2 originalTextureOffset { get; set; }

    /// <summary>The material's name of the texture that moves.</summary>
    protected abstract string TextureName { get; }

    protected abstract float StartU { get; }

    protected abstract float StartV { get; }

    /// <summary>Seconds to wait before the first step, or null to take it at once.</summary>
    protected virtual float? StartDelay => null;

    private Vector2 currentTextureOffset
    {
        get => material.Of(this)?.GetTextureOffset(TextureName) ?? Vector2.Zero;
        set => material.Of(this)?.SetTextureOffset(TextureName, value);
    }

    protected override void OnEnable()
    {
        (OffsetX, OffsetY) = (StartU, StartV);
        originalTextureOffset = currentTextureOffset;
        if (UseX || UseY)
            StartRoutine(Scroll());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        currentTextureOffset = originalTextureOffset;
    }

    /// <summary>Whether the scroll is over once u has moved; the step that ends it is not shown.</summary>
    protected virtual bool HasEndedX() => false;

    /// <summary>Whether the scroll is over once v has moved; the step that ends it is not shown.</summary>
    protected virtual bool HasEndedY() => false;

    private IEnumerator Scroll()
    {
        if (StartDelay is { } delay)
            yield return Wait.Seconds(delay);
        while (true)
        {
            if (UseX)
            {
                OffsetX += SpeedX * VelmorEngine.Time.Delta;
                if (HasEndedX())
                    yield break;
            }

            if (UseY)
            {
                OffsetY += SpeedY * VelmorEngine.Time.Delta;
                if (HasEndedY())
                    yield break;
            }

            // The axis that does not move stays at its start value, not at the offset found at enable.
            currentTextureOffset = new Vector2(OffsetX, OffsetY);
            yield return null;
        }
    }
}
