using System.Security.Cryptography;
using System.Text;

namespace Moravell.Dev;

/// <summary>Packed content, still in memory.</summary>
/// <param name="Files">All that an update can replace.</param>
/// <param name="UpdateOnly">Those of them that the package leaves out.</param>
internal sealed record Release(
    byte[] Manifest, byte[] BuiltIn, FileSet Files, IReadOnlyList<string> UpdateOnly, FileSet Server)
{
    public const string FileListName = "files.txt";
    public const string PackageFolder = "package";
    public const string UpdateFolder = "update";
    public const string ServerFolder = "server";

    public const string BuiltInPath = $"{PackageFolder}/{Resources.BundleName}{AssetBundle.Ending}";

    /// <summary>Every file of the output folder. A list follows its files, so it never names a missing one.</summary>
    public IEnumerable<(string Path, byte[] Bytes)> Layout() =>
    [
        (BuiltInPath, BuiltIn),
        ($"{PackageFolder}/{PackageManifest.FileName}", Manifest),
        .. Listed($"{PackageFolder}/assets", [.. Files.ExceptBy(UpdateOnly, file => file.Key)]),
        .. Listed($"{UpdateFolder}/Android", [.. Files]),
        .. Server.Select(file => ($"{ServerFolder}/{file.Key}", file.Value)),
    ];

    private static IEnumerable<(string, byte[])> Listed(string folder, KeyValuePair<string, byte[]>[] files)
    {
        var list = new StringBuilder();
        foreach (var (path, bytes) in files)
        {
            list.Append($"{path}|{Convert.ToHexStringLower(MD5.HashData(bytes))}|{bytes.Length}\n");
            yield return ($"{folder}/{path}", bytes);
        }

        yield return ($"{folder}/{FileListName}", Encoding.UTF8.GetBytes(list.ToString()));
    }
}
