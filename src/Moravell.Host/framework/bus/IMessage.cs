/// <summary>
/// Carries a fixed name, which picks the receivers, and a replaceable body and type.
/// </summary>
public interface IMessage
{
    string Name { get; }

    object? Body { get; set; }

    string? Type { get; set; }

    string ToString();
}
