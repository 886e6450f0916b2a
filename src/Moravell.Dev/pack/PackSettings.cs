using System.IO.Enumeration;

namespace Moravell.Dev;

/// <summary>The content's "pack.json": lists of names of packed files, where "*" stands for any text.</summary>
/// <param name="UpdateOnly">What the package leaves out, so that the client has to download it.</param>
/// <param name="Preload">What the client keeps in memory from the start.</param>
internal sealed record PackSettings(string[] UpdateOnly, string[] Preload)
{
    public const string FileName = "pack.json";

    public static PackSettings Read(string path)
    {
        var settings = new PackSettings([], []);
        if (!File.Exists(path))
            return settings;

        try
        {
            foreach (var entry in ContentJson.ParseObject(File.ReadAllBytes(path)).Entries())
                settings = settings.With(entry.Name, [.. entry.Value.Items().Select(item => item.Text())]);
            return settings;
        }
        catch (ContentException error)
        {
            throw new ContentException($"{FileName}: {error.Message}");
        }
    }

    /// <summary>The names that fit any of the patterns. A pattern that fits none is taken for a mistake.</summary>
    public static string[] Select(string[] patterns, IReadOnlyCollection<string> names) =>
        Array.Find(patterns, pattern => !names.Any(name => Fits(name, pattern))) is { } idle
            ? throw new ContentException($"{FileName}: no packed file fits \"{idle}\"")
            : [.. names.Where(name => patterns.Any(pattern => Fits(name, pattern)))];

    private static bool Fits(string name, string pattern) =>
        FileSystemName.MatchesSimpleExpression(pattern, name, ignoreCase: false);

    private PackSettings With(string key, string[] patterns) => key switch
    {
        "updateOnly" => this with { UpdateOnly = patterns },
        "preload" => this with { Preload = patterns },
        _ => throw new ContentException($"\"{key}\" is neither \"updateOnly\" nor \"preload\""),
    };
}
