namespace Moravell;

public partial class GameManager
{
    /// <summary>The package's file list: each relative path with the rest of its line.</summary>
    internal Dictionary<string, string>? org_file_dic { get; set; }

    /// <summary>The update server's file list, if this start has fetched it.</summary>
    internal Dictionary<string, string>? new_file_dic { get; set; }

    /// <summary>
    /// After a new package was installed, deletes the downloaded copies of files that it holds in their current
    /// version: they would hide the packaged ones. A clean-up that fails is tried again at the next start.
    /// </summary>
    private void CleanUpOncePerVersion()
    {
        var doneKey = $"CLEAN_DATA_{Application.Version}";
        if (org_file_dic is null || new_file_dic is null || Preferences.GetInt(doneKey) != 0)
            return;

        var current = org_file_dic.Where(file => new_file_dic.GetValueOrDefault(file.Key) == file.Value);
        var failures = current.Count(file => !TryDeleteCopy(file.Key));
        if (failures == 0)
            Preferences.SetInt(doneKey, 1);
    }

    private static bool TryDeleteCopy(string relativePath)
    {
        var path = (Util.DataPath + relativePath).Trim();
        try
        {
            if (ContainedPath.IsSafe(relativePath) && File.Exists(path))
                File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The old copy {path} cannot be deleted: {error.Message}");
            return false;
        }
    }
}
