using System.Collections;

namespace VelmorEngine;

/// <summary>The base of the game's own components: a behaviour that can run routines and delayed calls.</summary>
public abstract class ScriptComponent : Behaviour
{
    private const float ShortestPeriod = 0.00001f;

    private List<Routine>? routines;

    /// <summary>Runs the iterator at once up to its first wait. Deactivating the object ends it.</summary>
    public Routine StartRoutine(IEnumerator iterator, string? name = null)
    {
        var routine = new Routine(iterator, name);
        if (!CanRunRoutines)
        {
            Log.Error($"A routine cannot start on \"{Name}\", which is not active.");
            routine.Stop();
            return routine;
        }

        routines ??= [];

        // Swept only when the list is about to grow, which keeps a start cheap however many are running.
        if (routines.Count == routines.Capacity)
            routines.RemoveAll(static earlier => earlier.IsDone);
        routines.Add(routine);
        Engine.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops every routine that this component started under that name.</summary>
    public void StopRoutine(string name) =>
        routines?.FindAll(routine => routine.Name == name).ForEach(routine => routine.Stop());

    public void StopAllRoutines()
    {
        var stopped = routines;
        routines = null;
        stopped?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Calls the action after so much game time, even if the object is inactive by then.</summary>
    public void CallLater(Action action, float delay) => Engine.Current.DelayedCalls.Add(this, action, delay, null);

    /// <summary>Calls the action after the delay and then once a period, but at most once a frame.</summary>
    public void CallRepeating(Action action, float delay, float period)
    {
        if (!(period > ShortestPeriod))
            throw new ArgumentException($"A call cannot repeat every {period} seconds.");
        Engine.Current.DelayedCalls.Add(this, action, delay, period);
    }

    /// <summary>Cancels the component's delayed and repeating calls.</summary>
    public void CancelCalls() => Engine.Current.DelayedCalls.Cancel(this);

    private bool CanRunRoutines => SceneObject.IsActiveInHierarchy && !IsDying;

    internal override void Refresh()
    {
        if (!CanRunRoutines)
            StopAllRoutines();
        base.Refresh();
    }
}
