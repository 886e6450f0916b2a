namespace Velmor.Skeletons;

/// <summary>An event as an animation fires it, at its time in the animation.</summary>
public sealed class Event(EventData data, float time)
{
    public EventData Data => data;

    public float Time => time;

    public int Int { get; init; } = data.Int;

    public float Float { get; init; } = data.Float;

    public string? String { get; init; } = data.String;

    public override string ToString() => Data.Name;
}
