using VelmorEngine.UI;

/// <summary>Fills an image up and down by a step every frame.</summary>
public sealed class LoopScale : ScriptComponent
{
    private UnsetReference missing;
    private float length;
    private int direction;

    /// <summary>The fill now.</summary>
    public float sl_length { get => length; set => length = value; }

    /// <summary>The change in every frame.</summary>
    public float sl_length_spd { get; set; } = 0.1f;

    /// <summary>0 while rising, 1 while falling.</summary>
    public int sl_length_dir { get => direction; set => direction = value; }

    public float sl_length_max { get; set; } = 1;

    public float sl_length_min { get; set; }

    /// <summary>The image whose fill is driven.</summary>
    public Image? sl { get; set; }

    protected override void OnUpdate()
    {
        if (!missing.Check(sl, this, "image sl"))
            return;
        PingPong.Step(ref length, ref direction, sl_length_spd, sl_length_max, sl_length_min);
        sl!.FillAmount = length;
    }
}
