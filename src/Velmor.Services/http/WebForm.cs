namespace VelmorEngine;

/// <summary>The fields that a <see cref="WebRequest"/> posts.</summary>
public sealed class WebForm
{
    internal List<(string Name, string Value)> Fields { get; } = [];

    public void AddField(string name, string value) => Fields.Add((name, value));
}
