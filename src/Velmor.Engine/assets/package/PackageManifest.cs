using System.Text;
using System.Text.Json;

namespace VelmorEngine;

/// <summary>The settings of the installed application, from its "manifest.json".</summary>
public sealed record PackageManifest
{
    public const string FileName = "manifest.json";

    public required string Version { get; init; }

    /// <summary>The meta-data that the phone's activity hands out by name.</summary>
    public required IReadOnlyDictionary<string, string> Meta { get; init; }

    /// <summary>The key of the script cipher: 8 ASCII characters.</summary>
    public required string ScriptKey { get; init; }

    /// <summary>The 8 bytes of the script cipher's initialisation vector.</summary>
    public required byte[] ScriptIv { get; init; }

    public required string StartScene { get; init; }

    public required string Title { get; init; }

    /// <summary>The resource path of the window's icon, if there is one.</summary>
    public string? Icon { get; init; }

    /// <exception cref="ContentException">The folder has no manifest, or a broken one.</exception>
    public static PackageManifest Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            throw new ContentException($"There is no {FileName} in {folder}.");

        try
        {
            return Parse(ContentJson.ParseObject(File.ReadAllBytes(path)));
        }
        catch (Exception error) when (ContentException.IsBadInput(error))
        {
            throw new ContentException($"{path}: {error.Message}");
        }
    }

    private static PackageManifest Parse(JsonElement root) => new()
    {
        Version = Required(root, "version", "a text such as \"1.0.0\"", text => text.Length > 0),
        Meta = root.TryGetProperty("meta", out var meta) ? ReadMeta(meta) : [],
        ScriptKey = Required(root, "scriptKey", "8 ASCII characters", text => text.Length == 8 && Ascii.IsValid(text)),
        ScriptIv = Convert.FromHexString(Required(root, "scriptIv", "16 hexadecimal digits", IsScriptIv)),
        StartScene = Optional(root, "startScene") ?? "Start",
        Title = Optional(root, "title") ?? "",
        Icon = Optional(root, "icon"),
    };

    private static bool IsScriptIv(string text) => text.Length == 16 && text.All(char.IsAsciiHexDigit);

    private static Dictionary<string, string> ReadMeta(JsonElement meta)
    {
        Dictionary<string, string> entries = [];
        foreach (var entry in meta.Entries())
            entries[entry.Name] = entry.Value.ToString();
        return entries;
    }

    private static string Required(JsonElement root, string key, string form, Func<string, bool> isValid) =>
        Optional(root, key) is { } text && isValid(text)
            ? text
            : throw new ContentException($"\"{key}\" must be {form}.");

    private static string? Optional(JsonElement root, string key) =>
        !root.TryGetProperty(key, out var value) ? null
        : value.ValueKind == JsonValueKind.String ? value.GetString()
        : throw new ContentException($"\"{key}\" must be a text.");
}
