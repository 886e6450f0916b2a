/*
 * Runs a new routine to its first wait, then keeps it for later resume points until it is done.
 */
namespace VelmorEngine;

/// <summary>The waiting routines of all components.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routine.Execute();
        if (!routine.IsDone)
            routines.Add(routine);
    }

    public void Resume(ResumePoint point)
    {
        // Taken beforehand, so routines started during the loop wait for a later call.
        var count = routines.Count;
        for (var index = 0; index < count; index++)
            routines[index].ResumeAt(point);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
