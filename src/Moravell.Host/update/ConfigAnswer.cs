using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Moravell;

/// <summary>The configuration server's answer: the values under "obj", each read as its text.</summary>
internal sealed class ConfigAnswer
{
    private readonly JsonObject obj;

    private ConfigAnswer(JsonObject obj) => this.obj = obj;

    /// <exception cref="InvalidDataException">It is no JSON, or has no object "obj".</exception>
    public static ConfigAnswer Parse(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root || root["obj"] is not JsonObject obj)
                throw new InvalidDataException("The configuration has no object \"obj\".");

            // An object reads its keys only when first asked, and a key that it has twice fails then.
            _ = obj.Count;
            return new ConfigAnswer(obj);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"The configuration is no JSON: {error.Message}", error);
        }
    }

    /// <summary>A string as it is, any other value as it is written; null when the key is absent or null.</summary>
    public string? Text(string key) => obj[key] switch
    {
        null => null,
        JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
        var node => node.ToJsonString(),
    };

    /// <exception cref="InvalidDataException">The key is absent.</exception>
    public string Require(string key) =>
        Text(key) ?? throw new InvalidDataException($"The configuration has no \"{key}\".");

    /// <summary>Null when the key is absent.</summary>
    /// <exception cref="InvalidDataException">The value is no whole number.</exception>
    public int? Integer(string key) => Text(key) switch
    {
        null => null,
        var text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw new InvalidDataException($"The configuration's \"{key}\" is no whole number: {text}"),
    };

    /// <summary>The first three parts of a version such as "1.10.2", which are compared part by part.</summary>
    /// <exception cref="InvalidDataException">It has fewer than three parts, or one is no whole number.</exception>
    public static Version ParseVersion(string text)
    {
        var numbers = text.Split('.').Take(3).Select(Part).ToArray();
        return numbers is [{ } major, { } minor, { } build]
            ? new Version(major, minor, build)
            : throw new InvalidDataException($"The version \"{text}\" is not three whole numbers.");

        static int? Part(string part) =>
            int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    /// <summary>The version as the log shows it: 1.2.3 is 123, and 1.10.0 and 2.0.0 are both 200.</summary>
    public static int Code(Version version) => version.Major * 100 + version.Minor * 10 + version.Build;
}
