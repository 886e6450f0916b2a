namespace VelmorEngine;

/// <summary>The pending delayed and repeating calls of all components.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> calls = [];

    public void Add(ScriptComponent owner, Action action, float delay, float? period) =>
        calls.Add(new Call(owner, action, period) { DueAt = Time.After(delay) });

    public void Cancel(ScriptComponent owner)
    {
        foreach (var call in calls)
            call.IsOver |= ReferenceEquals(call.Owner, owner);
    }

    public void RunDue()
    {
        // A call made from within a call waits for the next frame, so a chain of them cannot hold this one.
        var count = calls.Count;
        for (var index = 0; index < count; index++)
        {
            var call = calls[index];
            if (call.IsOver || !Time.HasReached(call.DueAt))
                continue;

            if (call.Period is { } period)
                call.DueAt = Math.Max(call.DueAt + period, Time.After(0));
            else
                call.IsOver = true;
            Log.Guard(call.Action);
        }

        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(ScriptComponent Owner, Action Action, float? Period)
    {
        public double DueAt { get; set; }

        public bool IsOver
        {
            get => field || Owner.IsDestroyed;
            set;
        }
    }
}
