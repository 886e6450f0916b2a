using System.Text;
using ICSharpCode.SharpZipLib.GZip;

namespace Moravell;

public partial class Util
{
    private static ReadOnlySpan<byte> GzipHeaderStart => [0x1F, 0x8B, 0x08, 0, 0, 0, 0, 0];

    /// <summary>What follows the last "_", or the whole text if it has none.</summary>
    public static string Uid(string uid) => uid[(uid.LastIndexOf('_') + 1)..];

    public static string ByteToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>Like <see cref="Decompress"/>, for a gzip stream that comes without its first eight bytes.</summary>
    public static string DecompressStr(byte[] compressed) => Decompress([.. GzipHeaderStart, .. compressed]);

    /// <summary>The UTF-8 text in a gzip stream. A stream that is damaged or cut short raises.</summary>
    public static string Decompress(byte[] zippedData)
    {
        if (zippedData.Length == 0)
            throw new EndOfStreamException("The gzip stream is empty.");

        // The class library's GZipStream would take a truncated stream for a whole one.
        using var reader = new StreamReader(new GZipInputStream(new MemoryStream(zippedData)), Encoding.UTF8, false);
        return reader.ReadToEnd();
    }
}
