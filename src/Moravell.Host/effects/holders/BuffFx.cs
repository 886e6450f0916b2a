/// <summary>What the scripts keep with a buff's effect: what it switches off and on, and when it goes.</summary>
public sealed class BuffFx : ScriptComponent
{
    public string DisableEffect { get; set; } = "";

    public string DisableEffect2 { get; set; } = "";

    /// <summary>Seconds before the effect is destroyed; below 0 it stays.</summary>
    public float AutoDestroy { get; set; } = -1;

    public SceneObject? go_active { get; set; }

    public SceneObject? go_not_active { get; set; }
}
