using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

/// <summary>Packs a file or a folder into a zip archive, and unpacks one. A failure logs and answers false.</summary>
public sealed class ZipHelper
{
    private const int CompressionLevel = 6;

    /// <summary>The folder that entry names are relative to when packing.</summary>
    public string rootPath = "";

    /// <summary>Kept for the caller; unpacking reports through <see cref="current_file_size"/>.</summary>
    public Action? unziping_callback;

    /// <summary>Nothing sets or reads it: an unpacking counts its progress in bytes.</summary>
    public int filecount;

    /// <inheritdoc cref="filecount"/>
    public int current_count;

    /// <summary>The length of the archive that is being unpacked.</summary>
    public long total_file_size;

    /// <summary>The bytes unpacked so far.</summary>
    public long current_file_size;

    public string redy_zipfile = "";
    public string zipedFolder = "";
    public volatile bool isUnzipMissonEnd;

    public static void DecompressToDirectory(string targetPath, string zipFilePath)
    {
        if (!File.Exists(zipFilePath))
            return;

        using var archive = File.OpenRead(zipFilePath);
        FileExtension.DecompressToDirectory(archive, targetPath, null);
    }

    public void SetUnzipCallback(Action ua) => unziping_callback = ua;

    public bool Zip(string fileToZip, string zipedFile, string? password = null)
    {
        if (Directory.Exists(fileToZip))
            return ZipDirectory(fileToZip, zipedFile, password);
        if (!File.Exists(fileToZip))
            return false;

        rootPath = Path.GetDirectoryName(fileToZip) ?? "";
        return ZipFile(fileToZip, zipedFile, password);
    }

    public bool ZipFile(string fileToZip, string zipedFile, string? password = null) =>
        File.Exists(fileToZip) && WriteArchive(zipedFile, password, (zip, _) => AddFile(zip, fileToZip, ""));

    /// <summary>Packs a folder's tree, without its ".meta" and ".zip" files.</summary>
    public bool ZipDirectory(string folderToZip, string zipedFile, string? password = null)
    {
        rootPath = Path.TrimEndingDirectorySeparator(folderToZip);
        return Directory.Exists(rootPath)
            && WriteArchive(zipedFile, password, (zip, temporary) => AddFolder(zip, rootPath, temporary));
    }

    /// <summary>Adds a folder at or below <see cref="rootPath"/> to an archive that is being written.</summary>
    public bool ZipDirectory(string folderToZip, ZipOutputStream zipStream, string parentFolderName) =>
        Attempt(() => AddFolder(zipStream, folderToZip, null));

    public bool UnZip(string fileToUnZip, string zipedFolder, string? password = null) => Attempt(() =>
    {
        using var archive = File.OpenRead(fileToUnZip);
        total_file_size = archive.Length;
        FileExtension.DecompressToDirectory(archive, zipedFolder, this, password);
        Log.Info($"unzip end : {fileToUnZip}");
        Log.Info($"unzip end zipedFolder : {zipedFolder}");
    });

    /// <summary>Unpacks <see cref="redy_zipfile"/>, and deletes it only if that worked.</summary>
    public void UnZipRedyFiles()
    {
        var isUnpacked = UnZip(redy_zipfile, zipedFolder);
        isUnzipMissonEnd = true;
        if (isUnpacked)
            File.Delete(redy_zipfile);
    }

    /// <param name="fill">Gets the stream, and the path of the temporary file under which the archive grows.</param>
    private static bool WriteArchive(string path, string? password, Action<ZipOutputStream, string> fill)
    {
        return Attempt(() =>
        {
            using var file = new AtomicFile(path);
            using (var zip = new ZipOutputStream(file.Stream) { IsStreamOwner = false, Password = password })
            {
                // The library would otherwise drop the leading "/" of the folder entries.
                zip.NameTransform = null;
                zip.SetLevel(CompressionLevel);
                fill(zip, file.Stream.Name);
            }

            file.Commit();
        });
    }

    private static void AddFile(ZipOutputStream zip, string path, string entryFolder)
    {
        var bytes = File.ReadAllBytes(path);
        var crc = new Crc32();
        crc.Update(bytes);
        zip.PutNextEntry(new ZipEntry(entryFolder + Path.GetFileName(path))
        {
            DateTime = DateTime.Now,
            Size = bytes.Length,
            Crc = crc.Value,
        });
        zip.Write(bytes);
    }

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"ERR:{error.Message}");
            return false;
        }
    }

    /// <param name="temporary">The archive itself, which may be growing in this very tree.</param>
    private void AddFolder(ZipOutputStream zip, string folder, string? temporary)
    {
        var entryFolder = $"{(folder.StartsWith(rootPath) ? folder[rootPath.Length..] : folder)}/";
        zip.PutNextEntry(new ZipEntry(entryFolder) { Size = 0, Crc = 0 });

        foreach (var file in Directory.GetFiles(folder))
        {
            if (Path.GetExtension(file) is not (".meta" or ".zip") && Path.GetFullPath(file) != temporary)
                AddFile(zip, file, entryFolder.TrimStart('/'));
        }

        foreach (var subfolder in Directory.GetDirectories(folder))
            AddFolder(zip, subfolder, temporary);
    }
}
