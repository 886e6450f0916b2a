/// <summary>
/// Holds a message's name for routing, plus an optional body and type that receivers can change.
/// </summary>
public class Message(string name, object? body = null, string? type = null) : IMessage
{
    public string Name { get; } = name;

    public string? Type { get; set; } = type;

    public object? Body { get; set; } = body;

    public override string ToString() => $"Notification Name: {Name}\nBody:{Body ?? "null"}\nType:{Type ?? "null"}";
}
