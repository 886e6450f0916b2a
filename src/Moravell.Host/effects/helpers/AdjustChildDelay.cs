/// <summary>A value that the editor keeps with an object; nothing reads it.</summary>
public sealed class AdjustChildDelay : ScriptComponent
{
    public float Add { get; set; } = 0.1f;
}
