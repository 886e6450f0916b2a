namespace Moravell;

/// <summary>Calls its timer records on a repeating tick, once a second unless told otherwise.</summary>
public class TimerManager : Manager
{
    /// <summary>The period of the schedule started last. Writing it changes no schedule.</summary>
    public float Interval { get; set; }

    private readonly List<TimerInfo> objects = [];

    /// <summary>Ticks now and then every so many seconds, besides the schedules that are already running.</summary>
    public void StartTimer(float value)
    {
        CallRepeating(Run, 0, value);
        Interval = value;
    }

    public void StopTimer() => CancelCalls();

    /// <summary>Adds the record once. Nil is no record, and is not added.</summary>
    public void AddTimerEvent(TimerInfo? info)
    {
        if (info is not null && !objects.Contains(info))
            objects.Add(info);
    }

    /// <summary>The record is not called again, and leaves at the end of the next tick.</summary>
    public void RemoveTimerEvent(TimerInfo? info) => Listed(info)?.delete = true;

    public void StopTimerEvent(TimerInfo? info) => Listed(info)?.stop = true;

    public void ResumeTimerEvent(TimerInfo? info) => Listed(info)?.stop = false;

    protected override void OnStart() => StartTimer(AppConst.TimerInterval);

    private TimerInfo? Listed(TimerInfo? info) => info is not null && objects.Contains(info) ? info : null;

    private void Run()
    {
        // By index, because a target may add a record.
        for (var index = 0; index < objects.Count; index++)
        {
            if (objects[index] is { stop: false, delete: false, target: ITimerBehaviour target } info)
            {
                Log.Guard(target.TimerUpdate);
                info.tick++;
            }
        }

        // One at a time from the end: no failure can leave the list half compacted.
        for (var index = objects.Count - 1; index >= 0; index--)
        {
            if (objects[index].delete)
                objects.RemoveAt(index);
        }
    }
}
