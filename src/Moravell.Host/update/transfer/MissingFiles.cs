namespace Moravell;

/// <summary>The files of a list that a folder lacks, or holds with another MD5 than the listed one.</summary>
internal static class MissingFiles
{
    /// <summary>Hashes each listed file in turn. Run it off the main thread.</summary>
    /// <param name="checkedOne">Called after each file, and asked whether to go on.</param>
    /// <returns>The paths in the order of the list, and the sum of their listed sizes; null if told to stop.</returns>
    /// <exception cref="IOException">A file exists but cannot be read.</exception>
    public static (List<string> Paths, long Size)? Find(
        string folder, IEnumerable<KeyValuePair<string, string>> list, Func<bool> checkedOne)
    {
        List<string> missing = [];
        var size = 0L;
        foreach (var (path, value) in list)
        {
            var file = (folder + path).Trim();
            var (md5, listedSize) = FileList.Describe(value);
            if (!File.Exists(file) || md5 != Util.md5file(file).Trim())
            {
                size += listedSize ?? 0;
                missing.Add(path);
            }

            if (!checkedOne())
                return null;
        }

        return (missing, size);
    }
}
