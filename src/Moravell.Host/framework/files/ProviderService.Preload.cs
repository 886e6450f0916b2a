using Moravell;

public partial class ProviderService
{
    private const string ListName = "cache_files";
    private const int PreloadRoutines = 5;

    private Action? oncacheend;
    private string[] cache_files_arr = [];
    private int finish_num;

    /// <summary>
    /// Reads the files that the resource "cache_files" names into memory, each from its updated copy if it has one,
    /// and then calls the action. A file that cannot be read is left out. A preload under way is given up.
    /// </summary>
    public void CacheFiles(Action oncleanend)
    {
        var list = Resources.Load<TextAsset>(ListName)
            ?? throw new ContentException($"The resource \"{ListName}\" is missing.");

        StopAllRoutines();
        (oncacheend, finish_num) = (oncleanend, 0);
        cache_files_arr = list.Text.Replace("\r", "").Split('\n');
        foreach (var share in Enumerable.Range(0, PreloadRoutines))
            StartRoutine(Preload([.. cache_files_arr.Where((_, index) => index % PreloadRoutines == share)]));
    }

    private static string SourcePath(string name) =>
        File.Exists(Util.DataPath + name) ? Util.DataPath + name : PackagePath(name);

    private IEnumerator<Wait> Preload(string[] names)
    {
        // The whole share in one go, so that the preload does not cost a frame for each file.
        var paths = Array.ConvertAll(names, SourcePath);
        var contents = new byte[]?[names.Length];
        var reader = Background.Run(nameof(Preload), () => contents = Array.ConvertAll(paths, TryRead));
        yield return Wait.Until(() => !reader.IsAlive);

        foreach (var (name, bytes) in names.Zip(contents))
        {
            if (bytes is not null)
                SaveToCacheFile(name, bytes);
        }

        if (++finish_num == PreloadRoutines)
            oncacheend?.Invoke();
    }
}
