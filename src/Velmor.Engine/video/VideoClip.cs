using System.Security.Cryptography;

namespace VelmorEngine.Video;

/// <summary>
/// A video file among the assets. The decoder reads files, so the clip is written once to the data folder's cache,
/// under its checksum, where the next start finds it again.
/// </summary>
public sealed class VideoClip(byte[] bytes) : EngineObject
{
    private const string CacheFolder = "cache/video";

    private string? file;

    public int ByteCount => bytes.Length;

    /// <summary>The file that holds the clip.</summary>
    public string OriginalPath
    {
        get
        {
            ThrowIfDying();
            return file ??= WriteToCache();
        }
    }

    private string WriteToCache()
    {
        var name = $"{Convert.ToHexStringLower(MD5.HashData(bytes))}.mp4";
        var path = Path.Combine(Application.DataFolder, CacheFolder, name);
        if (!File.Exists(path))
            AtomicFile.Write(path, bytes);
        return path;
    }
}
