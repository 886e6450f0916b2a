using System.Text.Json;
using Moravell;

namespace Orvan.ClientEngine.Plugins;

public static partial class MaskWord
{
    /// <summary>A dictionary, as it is embedded, stored and downloaded. Its data has one word to a line.</summary>
    public sealed record DictInfo(string? version, string? md5, string data)
    {
        /// <summary>The text of the dictionary that ships in the program.</summary>
        public static string default_dict
        {
            get
            {
                using var stream = typeof(DictInfo).Assembly.GetManifestResourceStream("default_dict.json")!;
                return new StreamReader(stream).ReadToEnd();
            }
        }

        public string[] Words => data.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        public static DictInfo Parse(string json)
        {
            var document = JsonElement.Parse(json);
            return new DictInfo(Member(document, "version"), Member(document, "md5"), Required(document, "data"));
        }

        public bool HasDigest(string? digest) => Util.md5(data).Equals(digest, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>What the service says of its current dictionary.</summary>
    public sealed record Md5Info(string? version, string md5)
    {
        public static Md5Info Parse(string json)
        {
            var document = JsonElement.Parse(json);
            return new Md5Info(Member(document, "version"), Required(document, "md5"));
        }
    }

    private static string? Member(JsonElement document, string name) =>
        document.TryGetProperty(name, out var member) ? member.GetString() : null;

    private static string Required(JsonElement document, string name) =>
        Member(document, name) ?? throw new InvalidDataException($"The document has no \"{name}\".");
}
