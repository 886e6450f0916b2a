/// <summary>
/// Replays an effect on a timer, so that its staged parts hide and reappear again, and turns it to a chosen yaw.
/// </summary>
public sealed class FXplay_control : ScriptComponent
{
    private const float YawTolerance = 0.01f;

    private UnsetReference missing;

    /// <summary>The effect to replay.</summary>
    public SceneObject? taget { get; set; }

    /// <summary>Seconds between two replays.</summary>
    public float replaytime { get; set; } = 3;

    /// <summary>Replays by itself.</summary>
    public bool isloop { get; set; }

    /// <summary>The yaw of the effect, in degrees.</summary>
    public float rotate1 { get; set; }

    /// <summary>Seconds since the last replay.</summary>
    public float temptime { get; set; }

    /// <summary>Shows the effect afresh, and starts the timers of its staged parts again.</summary>
    public void Replay()
    {
        if (taget == null)
            return;
        taget.SetActive(false);
        taget.SetActive(true);
        foreach (var delay in taget.GetComponentsInTree<Delay>())
            delay.HideForAWhile();
    }

    protected override void OnUpdate()
    {
        if (isloop && temptime < replaytime)
        {
            temptime += VelmorEngine.Time.Delta;
        }
        else if (isloop)
        {
            temptime = 0;
            Replay();
        }

        TurnTarget();
    }

    private void TurnTarget()
    {
        if (!missing.Check(taget, this, "effect taget"))
            return;
        var off = ((taget!.Transform.EulerAngles.Y - rotate1) % 360 + 540) % 360 - 180;
        if (MathF.Abs(off) > YawTolerance)
            taget.Transform.EulerAngles = new Vector3(0, rotate1, 0);
    }
}
