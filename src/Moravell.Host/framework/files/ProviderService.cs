using Moravell;

/// <summary>Reads the files that are packed into the application, and keeps the preloaded ones in memory.</summary>
public partial class ProviderService : ScriptComponent
{
    private const int ReadAttempts = 10;

    private static ProviderService? _Instance;

    private Dictionary<string, string> org_file_dic = [];

    private static readonly Dictionary<string, byte[]> cached_files = [];

    public static ProviderService Instance => Singleton.Get(ref _Instance);

    public static bool IsCacheFileExit(string filename) => cached_files.ContainsKey(CacheKey.Of(filename));

    /// <summary>Only for a name for which <see cref="IsCacheFileExit"/> is true.</summary>
    public static byte[] GetCacheFile(string filename) => cached_files[CacheKey.Of(filename)];

    public static void CleanCacheFile() => cached_files.Clear();

    public void SaveToCacheFile(string filename, byte[] data) => cached_files[CacheKey.Of(filename)] = data;

    /// <summary>The preloaded bytes of a file, or else the packaged ones. Null if it cannot be read.</summary>
    public byte[]? ReadBytes(string fileName)
    {
        if (cached_files.TryGetValue(CacheKey.Of(fileName), out var bytes))
            return bytes;

        var path = PackagePath(fileName);
        for (var attempt = 0; bytes is null && attempt < ReadAttempts; attempt++)
            bytes = TryRead(path);
        return bytes;
    }

    /// <summary>Takes a copy of the package's file list, keyed by relative path.</summary>
    public void setOrgFileDic(IReadOnlyDictionary<string, string> map) => org_file_dic = new(map);

    public bool isFileInPkg(string file) => org_file_dic.ContainsKey(file);

    private static string PackagePath(string fileName) => Locations.ToFile($"{Application.StreamingFolder}/{fileName}");

    private static byte[]? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
