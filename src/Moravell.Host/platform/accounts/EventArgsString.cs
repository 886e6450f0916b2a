namespace Tessaly.SDK;

/// <summary>What a successful login hands over: the account's details as JSON.</summary>
public sealed class EventArgsString : EventArgs
{
    public string? value { get; set; }
}
