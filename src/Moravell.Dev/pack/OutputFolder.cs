/*
 * Brings the output folder in line with a release. Write first refuses folders that something else
 * filled, then deletes what the release no longer has, and last writes the files that are new or
 * changed. Full paths are what ties the steps together: the wanted set is compared with the paths
 * found on disk.
 */
namespace Moravell.Dev;

/// <summary>Where a release is written. Packing owns three folders in it, and touches nothing else.</summary>
internal sealed class OutputFolder(string root)
{
    private static readonly string[] Owned = [Release.PackageFolder, Release.UpdateFolder, Release.ServerFolder];

    /// <summary>
    /// Setting this replaces the default, which skips hidden and system files, so stale ones of
    /// those are removed too. Links are neither deleted nor followed.
    /// </summary>
    private static readonly EnumerationOptions EverythingButLinks =
        new() { AttributesToSkip = FileAttributes.ReparsePoint };

    public void Write(Release release)
    {
        RefuseForeignFiles();
        var files = release.Layout().Select(file => (Path: Path.GetFullPath(file.Path, root), file.Bytes)).ToList();
        var wanted = files.Select(file => file.Path).ToHashSet();
        foreach (var folder in OwnedFolders)
            RemoveStale(folder, wanted);

        // An unchanged file keeps its time, by which web servers and their caches know it.
        foreach (var (path, bytes) in files)
        {
            // Layout's order is kept, so a file list is replaced only after the files it names.
            if (!File.Exists(path) || !File.ReadAllBytes(path).SequenceEqual(bytes))
                AtomicFile.Write(path, bytes);
        }
    }

    private IEnumerable<DirectoryInfo> OwnedFolders =>
        Owned.Select(name => new DirectoryInfo(Path.Combine(root, name))).Where(folder => folder.Exists);

    private void RefuseForeignFiles()
    {
        // The built-in bundle is the mark of an earlier pack. Without it, a file in an owned
        // folder stops the run before anything is deleted.
        var wasPackedBefore = File.Exists(Path.Combine(root, Release.BuiltInPath));
        if (!wasPackedBefore && OwnedFolders.FirstOrDefault(HoldsFiles) is { } foreign)
            throw new ContentException($"{foreign} holds files that were not packed there. Choose another --out.");
    }

    private static bool HoldsFiles(DirectoryInfo folder) =>
        folder.EnumerateFiles("*", new EnumerationOptions { RecurseSubdirectories = true }).Any();

    private static void RemoveStale(DirectoryInfo folder, HashSet<string> wanted)
    {
        foreach (var file in folder.GetFiles("*", EverythingButLinks).Where(file => !wanted.Contains(file.FullName)))
            file.Delete();
        foreach (var inner in folder.GetDirectories("*", EverythingButLinks))
        {
            RemoveStale(inner, wanted);
            // Inner folders are cleared first, so nested empty ones vanish from the bottom up. A
            // link counts here, so the folder around it stays.
            if (!inner.EnumerateFileSystemInfos().Any())
                inner.Delete();
        }
    }
}
