namespace VelmorEngine;

/// <summary>The waiting routines of all components.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        // Listed after its first run, and so behind any routine that it started and now waits for:
        // it then goes on in the very frame in which that one ends.
        routine.Execute();
        if (!routine.IsDone)
            routines.Add(routine);
    }

    public void Resume(ResumePoint point)
    {
        var count = routines.Count;
        for (var index = 0; index < count; index++)
            routines[index].ResumeAt(point);
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
