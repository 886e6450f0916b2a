namespace Moravell.Tests;

/// <summary>A part of an effect that writes down when it is played and stopped.</summary>
public sealed class RecordingEffect : ScriptComponent, ISimpleEffect
{
    public List<string> Calls { get; set; } = [];

    public void Play() => Calls.Add($"{Name} plays");

    public void Stop() => Calls.Add($"{Name} stops");
}
