namespace Velmor.Skeletons;

/// <summary>A named event that animations fire, with the values it carries unless a key gives others.</summary>
public sealed class EventData(string name)
{
    public string Name => name;

    public int Int { get; set; }

    public float Float { get; set; }

    public string? String { get; set; }

    public override string ToString() => Name;
}
