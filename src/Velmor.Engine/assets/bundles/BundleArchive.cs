using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace VelmorEngine;

/// <summary>The bundle format: a zip whose index gives the bundle's name and a checksum for each file.</summary>
public sealed class BundleArchive : IDisposable
{
    private const string IndexName = ".index.json";

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive zip;
    private readonly OrderedDictionary<string, uint> checksums = [];

    private BundleArchive(Stream stream)
    {
        zip = new ZipArchive(stream);
        var index = ContentJson.ParseObject(Extract(IndexName));
        Name = index.GetProperty("name").Text();
        foreach (var file in index.GetProperty("files").Entries())
            checksums[file.Name] = file.Value.GetUInt32();
    }

    internal string Name { get; }

    internal IEnumerable<string> Paths => checksums.Keys;

    /// <summary>Makes a bundle. The same files give the same bytes, whenever and wherever they are packed.</summary>
    public static byte[] Write(string name, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        var sorted = files.OrderBy(file => file.Key, StringComparer.Ordinal).ToList();
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Store(zip, IndexName, IndexOf(name, sorted));
            foreach (var (path, content) in sorted)
                Store(zip, path, content);
        }

        return bytes.ToArray();
    }

    public void Dispose() => zip.Dispose();

    /// <summary>Opens a bundle, on any thread. One that is missing or damaged is logged and gives null.</summary>
    internal static BundleArchive? FromFile(string path) =>
        Open(path, () => File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

    /// <inheritdoc cref="FromFile"/>
    internal static BundleArchive? FromBytes(byte[] bytes) =>
        Open($"of {bytes.Length} bytes", () => new MemoryStream(bytes, writable: false));

    internal byte[] Read(string path) => Extract(path) is var bytes && Checksum(bytes) == checksums[path]
        ? bytes
        : throw new InvalidDataException("The file is damaged.");

    private static BundleArchive? Open(string description, Func<Stream> open)
    {
        Stream? stream = null;
        try
        {
            return new BundleArchive(stream = open());
        }
        catch (Exception error)
        {
            // A damaged zip or index can fail in any way at all.
            stream?.Dispose();
            Log.Error($"The bundle {description} cannot be loaded: {error.Message}");
            return null;
        }
    }

    private byte[] Extract(string path)
    {
        using var entry = zip.GetEntry(path)?.Open() ?? throw new InvalidDataException($"It lacks \"{path}\".");

        // Not sized from the entry's header, which may be the part that is damaged.
        var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static byte[] IndexOf(string name, List<KeyValuePair<string, byte[]>> files)
    {
        var text = new MemoryStream();
        using (var index = new Utf8JsonWriter(text))
        {
            index.WriteStartObject();
            index.WriteString("name", name);
            index.WriteStartObject("files");
            foreach (var (path, content) in files)
                index.WriteNumber(path, Checksum(content));
            index.WriteEndObject();
            index.WriteEndObject();
        }

        return text.ToArray();
    }

    private static void Store(ZipArchive zip, string path, byte[] content)
    {
        // Pictures and sound are compressed already, and a compressor's output may change with the machine.
        var entry = zip.CreateEntry(path, CompressionLevel.NoCompression);
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(content);
    }

    /// <summary>CRC-32C. The zip reader does not check the zip's own sums.</summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var sum = uint.MaxValue;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
            sum = BitOperations.Crc32C(sum, word);
        foreach (var rest in bytes[(words.Length * sizeof(ulong))..])
            sum = BitOperations.Crc32C(sum, rest);
        return ~sum;
    }
}
