namespace com.velmor.attribution;

/// <summary>An event that the game reports, under the token that its dashboard gave it.</summary>
public sealed class AttributionEvent(string eventToken)
{
    private readonly Dictionary<string, string> callbackParameters = [];

    public string EventToken { get; } = eventToken;

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public IReadOnlyDictionary<string, string> CallbackParameters => callbackParameters;

    public void SetRevenue(double amount, string currency) => (Revenue, Currency) = (amount, currency);

    public void AddCallbackParameter(string key, string value) => callbackParameters[key] = value;
}
