namespace com.velmor.attribution;

/// <summary>Where the player came from. Without an outside service to ask, every installation is organic.</summary>
public sealed class Attribution
{
    public string TrackerToken { get; init; } = "";

    public string TrackerName { get; init; } = AttributionUtils.Organic;

    public string Network { get; init; } = AttributionUtils.Organic;

    public string Campaign { get; init; } = "";

    public string Adgroup { get; init; } = "";

    public string Creative { get; init; } = "";

    public string Adid { get; init; } = "";
}
