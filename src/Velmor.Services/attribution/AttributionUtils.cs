namespace com.velmor.attribution;

/// <summary>The client's constants.</summary>
public static class AttributionUtils
{
    public const string Organic = "Organic";
    public const string SdkVersion = "velmor-local-1";

    /// <summary>The name of the client's record in the data folder's "records".</summary>
    public const string RecordName = "attribution.jsonl";
}
