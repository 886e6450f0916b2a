/*
 * Holds device answers that a test sets, and notes the requests made of it.
 */
namespace Velmor.Testing;

public sealed class HeadlessDevice : IDevice
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalArea;

    public bool IsLowOnMemory { get; set; }

    public string Locale { get; set; } = "en_US.UTF-8";

    public List<string> OpenedUrls { get; } = [];

    public bool IsScreenKeptAwake { get; private set; }

    public void KeepScreenAwake(bool isKeptAwake) => IsScreenKeptAwake = isKeptAwake;

    /// <summary>
    /// Notes the escaped form, so a space becomes %20; a relative address throws.
    /// </summary>
    public void OpenInBrowser(Uri address) => OpenedUrls.Add(address.AbsoluteUri);

    public void ReturnFreedMemory()
    {
    }
}
