namespace Moravell;

/// <summary>
/// The temporaries that a client killed in a download left beside the files of the update. Each attempt names its
/// own, so a player who quits that way again and again would gather them without end, unless they are deleted.
/// </summary>
internal static class LeftoverTemporaries
{
    private const string Pattern = $".*{AtomicFile.TemporaryEnding}";

    /// <summary>Deletes those in the folders of the listed files. Only while nothing else writes there.</summary>
    public static void Delete(string dataPath, IEnumerable<string> listed)
    {
        var folders = listed.Select(path => Path.GetDirectoryName((dataPath + path).Trim())!).Distinct();
        foreach (var folder in folders.Where(Directory.Exists))
        {
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, Pattern))
                {
                    File.Delete(file);
                    Log.Info($"The unfinished download {file} is deleted.");
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // They only take room, and the next start tries again.
                Log.Warning($"The unfinished downloads in {folder} cannot be deleted: {error.Message}");
            }
        }
    }
}
