namespace VelmorEngine;

/// <summary>An asset that is loaded at the start of the next frame.</summary>
public sealed class AssetRequest : AsyncOperation
{
    internal AssetRequest(AssetBundle bundle, string name, Type type) => MainThread.Post(() =>
    {
        Asset = bundle != null ? bundle.LoadAsset(name, type) : null;
        Complete();
    });

    /// <summary>The asset, once the request is done; null if there is none or its bundle was unloaded.</summary>
    public EngineObject? Asset { get; private set; }
}
