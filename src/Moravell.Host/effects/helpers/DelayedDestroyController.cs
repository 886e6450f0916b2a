using System.Collections;

/// <summary>Destroys its object a while after it starts.</summary>
public sealed class DelayedDestroyController : ScriptComponent
{
    /// <summary>Seconds of game time.</summary>
    public float destroyDelay { get; set; } = 2.5f;

    protected override void OnStart() => StartRoutine(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(destroyDelay);
        SceneObject.Destroy();
    }
}
