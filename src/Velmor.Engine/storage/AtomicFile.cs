using System.Text;

namespace VelmorEngine;

/// <summary>
/// A file that is written under a temporary name and gets its own only when it is whole, so that a kill
/// leaves the old content or the new, never a part. Disposing it before <see cref="Commit"/> discards it.
/// </summary>
public sealed class AtomicFile : IDisposable
{
    /// <summary>The ending of files that are still being written, or whose writer was killed.</summary>
    public const string TemporaryEnding = ".writing";

    private readonly string path;
    private readonly string temporaryPath;
    private readonly FileStream stream;

    /// <param name="isSecret">Whether only the user may read the file.</param>
    public AtomicFile(string path, bool isSecret = false)
    {
        this.path = Path.GetFullPath(path);
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
        temporaryPath = Path.Combine(folder.FullName, $".{Guid.NewGuid():N}{TemporaryEnding}");

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (isSecret && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        stream = new FileStream(temporaryPath, options);
    }

    public FileStream Stream => stream;

    /// <summary>Creates or replaces a file, with the folders above it.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool isSecret = false)
    {
        using var file = new AtomicFile(path, isSecret);
        file.Stream.Write(bytes);
        file.Commit();
    }

    /// <summary>Creates or replaces a UTF-8 text file, with the folders above it.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Commit()
    {
        // On the disk before the rename, or a power cut could leave the new name on an empty file.
        stream.Flush(flushToDisk: true);
        stream.Dispose();
        File.Move(temporaryPath, path, overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            stream.Dispose();
        }
        finally
        {
            if (File.Exists(temporaryPath))
                File.Delete(temporaryPath);
        }
    }
}
