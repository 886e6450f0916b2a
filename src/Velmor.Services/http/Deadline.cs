namespace Velmor.Http;

/// <summary>A token that is cancelled with its parent or when its seconds are up. 0 seconds are never up.</summary>
internal sealed class Deadline : IDisposable
{
    private const float LongestSeconds = 30 * 24 * 3600;

    private readonly CancellationTokenSource source;
    private readonly TimeSpan length;

    public Deadline(float seconds, CancellationToken parent)
    {
        source = CancellationTokenSource.CreateLinkedTokenSource(parent);
        Token = source.Token;
        length = seconds is > 0 and < LongestSeconds ? TimeSpan.FromSeconds(seconds) : Timeout.InfiniteTimeSpan;
        Renew();
    }

    public CancellationToken Token { get; }

    /// <summary>Counts the seconds from now.</summary>
    public void Renew() => source.CancelAfter(length);

    public void Suspend() => source.CancelAfter(Timeout.InfiniteTimeSpan);

    public void Dispose() => source.Dispose();
}
