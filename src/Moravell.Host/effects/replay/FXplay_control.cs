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

    /// <summary>How the panel writes its labels; made when the component starts.</summary>
    public GuiStyle? style1 { get; set; }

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
            delay.CallLater(delay.HideForAWhile, 0);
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
    }

    protected override void OnStart() => style1 = new GuiStyle { TextColor = Color.White, FontSize = 18 };

    // Every control keeps its distance from the bottom edge, whatever the window's height.
    protected override void OnGui()
    {
        var height = Screen.Height;
        if (Gui.Button(new Rect(5, height - 55, 100, 50), "重播一次"))
        {
            isloop = false;
            Replay();
        }

        isloop = Gui.Toggle(new Rect(140, height - 40, 120, 30), isloop, "");
        Gui.Label(new Rect(160, height - 40, 100, 30), $"自动重播{replaytime}秒", style1);
        Gui.HorizontalSlider(new Rect(140, height - 15, 120, 50), temptime, 0, replaytime);
        rotate1 = Gui.HorizontalSlider(new Rect(300, height - 15, 200, 50), rotate1, 0, 360);
        TurnTarget();
        Gui.Label(new Rect(300, height - 40, 200, 50), $"目标旋转：{(int)rotate1}", style1);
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
