namespace Tessaly.SDK;

/// <summary>Why the account service refused, as it said so.</summary>
public sealed class TessalyError : EventArgs
{
    public string? errorCode { get; set; }

    public string? errorMsg { get; set; }
}
