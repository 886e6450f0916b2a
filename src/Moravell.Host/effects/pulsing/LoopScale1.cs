using VelmorEngine.UI;

/// <summary>Fades its own image, in light blue, up and down by a step every frame.</summary>
public sealed class LoopScale1 : ScriptComponent
{
    private static readonly Color Tint = new(54 / 255f, 202 / 255f, 244 / 255f);

    private UnsetReference missing;
    private float level;
    private int direction;

    /// <summary>The alpha now, from 0 to 255.</summary>
    public float alpha { get => level; set => level = value; }

    /// <summary>The change in every frame.</summary>
    public float alpha_spd { get; set; } = 7;

    /// <summary>0 while rising, 1 while falling.</summary>
    public int alpha_dir { get => direction; set => direction = value; }

    public float alpha_max { get; set; } = 255;

    public float alpha_min { get; set; } = 100;

    public Image? s { get; private set; }

    protected override void OnCreate() => s = GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (!missing.Check(s, this, "Image"))
            return;
        PingPong.Step(ref level, ref direction, alpha_spd, alpha_max, alpha_min);
        s!.Color = Tint with { A = level / 255 };
    }
}
