using System.Text;
using System.Text.Json;
using Moravell;

namespace Orvan.ClientEngine.Plugins;

public static partial class MaskWord
{
    private static readonly byte[] EmbeddedDictionary = ReadEmbeddedDictionary();

    /// <summary>The dictionary that ships in the program, in UTF-8. It serves where the local file cannot.</summary>
    public static ReadOnlySpan<byte> default_dict => EmbeddedDictionary;

    /// <summary>A dictionary, as it is embedded, stored and downloaded. Its data has one word to a line.</summary>
    public sealed record DictInfo(string? version, string? md5, string data)
    {
        public string[] Words => data.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        public static DictInfo Parse(string json)
        {
            var document = JsonElement.Parse(json);
            return new DictInfo(Member(document, "version"), Member(document, "md5"), Required(document, "data"));
        }

        public bool HasDigest(string? digest) => Util.md5(data).Equals(digest, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>What the service says of its current dictionary. Without a digest, it fits no dictionary.</summary>
    public sealed record Md5Info(string? version, string? md5)
    {
        public static Md5Info Parse(string json)
        {
            var document = JsonElement.Parse(json);
            return new Md5Info(Member(document, "version"), Member(document, "md5"));
        }
    }

    private static byte[] ReadEmbeddedDictionary()
    {
        using var stream = typeof(MaskWord).Assembly.GetManifestResourceStream("default_dict.json")!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static DictInfo ParseEmbeddedDictionary() => DictInfo.Parse(Encoding.UTF8.GetString(default_dict));

    private static string? Member(JsonElement document, string name) =>
        document.TryGetProperty(name, out var member) ? member.GetString() : null;

    private static string Required(JsonElement document, string name) =>
        Member(document, name) ?? throw new InvalidDataException($"The document has no \"{name}\".");
}
