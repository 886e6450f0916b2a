using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

/// <summary>The unpacking of zip archives.</summary>
public static class FileExtension
{
    private const int BlockSize = 2048;
    private const string DoubledBackslash = @"\\";

    /// <summary>
    /// Unpacks an archive and closes it. One with an entry that would leave the target folder is refused before
    /// anything is written, and a file appears only once its checksum has proved right.
    /// </summary>
    /// <param name="zh">Is told of the bytes as they are written.</param>
    public static void DecompressToDirectory(Stream source, string targetPath, ZipHelper? zh, string? password = null)
    {
        using var archive = new ZipFile(Seekable(source)) { Password = password };
        var target = Path.GetFullPath(targetPath);
        var entries = archive.Cast<ZipEntry>().Select(entry => (entry, ContainedPath.Combine(target, NameOf(entry))));
        foreach (var (entry, path) in entries.ToList())
        {
            if (entry.IsDirectory)
                Directory.CreateDirectory(path);
            else
                Extract(archive, entry, path, zh);
        }
    }

    public static string ReplaceFirst(this string value, string oldValue, string newValue) =>
        !string.IsNullOrEmpty(oldValue) && value.IndexOf(oldValue, StringComparison.Ordinal) is >= 0 and var index
            ? string.Concat(value.AsSpan(0, index), newValue, value.AsSpan(index + oldValue.Length))
            : value;

    private static string NameOf(ZipEntry entry) => entry.Name.Replace(DoubledBackslash, "/").TrimStart('/');

    // The list of entries is at an archive's end.
    private static Stream Seekable(Stream source)
    {
        if (source.CanSeek)
            return source;

        var copy = new MemoryStream();
        using (source)
            source.CopyTo(copy);
        return copy;
    }

    private static void Extract(ZipFile archive, ZipEntry entry, string path, ZipHelper? zh)
    {
        using var content = archive.GetInputStream(entry);
        using var file = new AtomicFile(path);
        var crc = new Crc32();
        var block = new byte[BlockSize];
        while (content.Read(block) is > 0 and var length)
        {
            file.Stream.Write(block, 0, length);
            crc.Update(new ArraySegment<byte>(block, 0, length));
            zh?.current_file_size += length;
        }

        // An entry under AES has no checksum: its own authentication code has been checked instead.
        if (entry.AESKeySize == 0 && crc.Value != entry.Crc)
            throw new InvalidDataException($"The entry \"{entry.Name}\" is damaged.");
        file.Commit();
    }
}
