namespace VelmorEngine.Events;

/// <summary>Fires its event once, a while after it is enabled, so that content can go on by itself.</summary>
public sealed class TimedEvent : Behaviour
{
    private double left;

    /// <summary>Game time from enabling to firing. At 0 it fires on the next frame.</summary>
    public float Seconds { get; set; }

    public VelmorEvent Elapsed { get; } = new();

    protected override void OnEnable() => left = Seconds;

    protected override void OnUpdate()
    {
        if (left < 0)
            return;

        left -= Time.Delta;
        if (left < 0)
            Elapsed.Invoke();
    }
}
