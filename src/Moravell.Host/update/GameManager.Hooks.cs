namespace Moravell;

// What outside services of some builds call: a resource-extraction service, and an object pool's notices.
public partial class GameManager
{
    /// <summary>
    /// Tells the resource-extraction service whether resources are being extracted. The desktop has no such service,
    /// so there is no one to tell.
    /// </summary>
    internal static void SetLebianFlag(bool bOpen)
    {
    }

    internal void OnPoolGetElement(object? obj) => Log.Info($"OnPoolGetElement--->>>{obj}");

    internal void OnPoolPushElement(object? obj) => Log.Info($"OnPoolPushElement--->>>{obj}");
}
