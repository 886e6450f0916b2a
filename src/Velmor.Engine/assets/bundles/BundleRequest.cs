namespace VelmorEngine;

/// <summary>A bundle that is being opened on another thread.</summary>
public sealed class BundleRequest : AsyncOperation
{
    internal BundleRequest(string path) => Background.Run("Bundle", () => Open(path));

    /// <summary>The bundle, once the request is done; null if it could not be loaded.</summary>
    public AssetBundle? Bundle { get; private set; }

    private void Open(string path)
    {
        var archive = BundleArchive.FromFile(path);
        MainThread.Post(() =>
        {
            Bundle = AssetLibrary.Current.Add(archive);
            Complete();
        });
    }
}
