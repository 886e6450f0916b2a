using Velmor.Http;

/// <summary>Sends the update's small requests, the configuration and the file lists, one at a time.</summary>
public static class ResDownloadMgr
{
    private const float TimeoutSeconds = 600;

    // A list is a few megabytes at most; whatever goes on for longer is no list.
    private const long LongestAnswer = 64L * 1024 * 1024;

    /// <summary>The last request, kept so that it can be sent again.</summary>
    public static HttpRequest? ResReq { get; private set; }

    /// <summary>How long an answer may stay silent before the request fails.</summary>
    internal static TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Gets the address. The callback runs on the main thread, also when no response came.</summary>
    public static void ResDownloadReq(string url, RequestFinished cb)
    {
        ResReq?.Abort();
        ResReq = new HttpRequest(url, "GET", cb)
        {
            Timeout = TimeoutSeconds,
            StallTimeout = (float)StallTimeout.TotalSeconds,
            MaxBodyLength = LongestAnswer,
        };
        ResReq.Send();
    }

    /// <summary>Sends the last request again, with the same callback.</summary>
    public static void ReSendResReq() => ResReq?.Send();

    /// <summary>Stops the last request. Its callback is not called.</summary>
    internal static void Abort() => ResReq?.Abort();
}
