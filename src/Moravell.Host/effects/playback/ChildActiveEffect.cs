using System.Collections;

/// <summary>Shows the children of its object one after another, and hides them all when stopped.</summary>
public sealed class ChildActiveEffect : ScriptComponent, ISimpleEffect
{
    /// <summary>Seconds between two children.</summary>
    public float delayInterval { get; set; } = 0.05f;

    /// <summary>Seconds before the first child.</summary>
    public float delayStart { get; set; }

    /// <summary>Goes from the last child to the first.</summary>
    public bool reverse { get; set; }

    /// <summary>Starts a sequence; one already under way goes on beside it.</summary>
    public void Play() => StartRoutine(ShowChildren());

    public void Stop()
    {
        StopAllRoutines();
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(false);
    }

    private IEnumerator ShowChildren()
    {
        if (delayStart > 0)
            yield return Wait.Seconds(delayStart);
        var count = Transform.ChildCount;
        for (var step = 0; step < count; step++)
        {
            var index = reverse ? count - 1 - step : step;
            if (index < Transform.ChildCount)
                Transform.GetChild(index).SceneObject.SetActive(true);
            if (step < count - 1)
                yield return Wait.Seconds(delayInterval);
        }
    }
}
