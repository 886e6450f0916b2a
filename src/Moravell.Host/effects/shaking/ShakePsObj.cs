/// <summary>How a scene wants its object shaken: for how long, along which direction code and how hard.</summary>
public sealed class ShakePsObj : ScriptComponent
{
    public float shake_time { get; set; }

    public int shake_dir { get; set; }

    public float shake_hard { get; set; }
}
