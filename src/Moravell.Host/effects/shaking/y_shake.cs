/// <summary>After a wait, shakes its object along a direction by a curve, and leaves it where it began.</summary>
public sealed class y_shake : ScriptComponent
{
    // What was last added to the position. Only this comes off again, so a shake that waits moves nothing.
    private Vector3 applied;

    /// <summary>Seconds to count before the shake shows.</summary>
    public float startTime { get; set; } = 1;

    /// <summary>The offset for each unit of the curve, along each axis.</summary>
    public Vector3 directionStrength { get; set; } = Vector3.UnitY;

    /// <summary>Curve units a second.</summary>
    public float Speed { get; set; } = 1;

    public Curve curve { get; set; } = new(
        new CurveKey(0, 0),
        new CurveKey(0.13f, 0.4f),
        new CurveKey(0.33f, -0.33f),
        new CurveKey(0.5f, 0.17f),
        new CurveKey(0.71f, -0.12f),
        new CurveKey(1, 0));

    /// <summary>Seconds counted so far, up to <see cref="startTime"/>.</summary>
    public float timer { get; set; }

    /// <summary>The position without the shake.</summary>
    public Vector3 thisPosition { get; set; }

    /// <summary>The offset of the last step.</summary>
    public Vector3 shakePosition { get; set; }

    // While the timer counts, game time and timer grow together, so the curve waits at the time of the first step;
    // a shake that starts counting a second or more into the game therefore stands still.
    protected override void OnFixedUpdate()
    {
        thisPosition = Transform.Position - applied;
        shakePosition = curve.ValueAt((VelmorEngine.Time.Now - timer) * Speed) * directionStrength;
        if (timer >= startTime)
        {
            Transform.Position = thisPosition + shakePosition;
            applied = shakePosition;
        }
        else
        {
            timer += VelmorEngine.Time.Delta;
        }
    }
}
