namespace Moravell.Dev;

/// <summary>Files in memory, by their relative paths, in an order that no file system has a say in.</summary>
internal sealed class FileSet() : SortedDictionary<string, byte[]>(StringComparer.Ordinal)
{
    /// <summary>Every file below the folder but the hidden ones. A folder that is not there has none.</summary>
    public static FileSet Read(string folder)
    {
        FileSet files = [];
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = false };
        foreach (var path in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", options) : [])
            files.Put(Path.GetRelativePath(folder, path), File.ReadAllBytes(path));
        return files;
    }

    public void Put(string path, byte[] bytes)
    {
        if (!this.TryAdd(path, bytes))
            throw new ContentException($"Two files would both be packed as \"{path}\".");
    }
}
