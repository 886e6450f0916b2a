namespace Moravell;

/// <summary>One target of the <see cref="TimerManager"/>'s tick.</summary>
public class TimerInfo(string className, EngineObject target)
{
    /// <summary>How often the target has been called.</summary>
    public long tick;

    public bool stop;

    public bool delete;

    /// <summary>Called only if it is an <see cref="ITimerBehaviour"/>.</summary>
    public EngineObject target = target;

    public string className = className;
}
