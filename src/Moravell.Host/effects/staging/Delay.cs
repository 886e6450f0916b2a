/// <summary>Hides its object and everything below it when it starts, and shows them again after a time.</summary>
public sealed class Delay : ScriptComponent
{
    /// <summary>Seconds that the object stays hidden.</summary>
    public float delayTime { get; set; } = 1;

    /// <summary>Shows the object and everything below it.</summary>
    public void DelayFunc() => SetTreeActive(Transform, true);

    /// <summary>Hides the object and its tree, and schedules their return.</summary>
    internal void HideForAWhile()
    {
        SetTreeActive(Transform, false);
        CallLater(DelayFunc, delayTime);
    }

    protected override void OnStart() => HideForAWhile();

    private static void SetTreeActive(Transform transform, bool active)
    {
        transform.SceneObject.SetActive(active);
        foreach (var child in transform.Children)
            SetTreeActive(child, active);
    }
}
