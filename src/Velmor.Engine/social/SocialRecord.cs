using System.Text.Json;

namespace VelmorEngine;

/// <summary>What the social platform keeps in the data folder: the player, the achievements and best scores.</summary>
internal sealed class SocialRecord
{
    public const string FileName = "social.json";

    public string PlayerId { get; set; } = "";

    public string PlayerName { get; set; } = "";

    /// <summary>Progress in percent, by achievement.</summary>
    public SortedDictionary<string, double> Achievements { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The local player's best score, by leaderboard.</summary>
    public SortedDictionary<string, long> Scores { get; set; } = new(StringComparer.Ordinal);

    private static string Path => System.IO.Path.Combine(Application.DataFolder, FileName);

    public static SocialRecord Read()
    {
        try
        {
            return JsonSerializer.Deserialize<SocialRecord>(File.ReadAllBytes(Path)) ?? new();
        }
        catch (FileNotFoundException)
        {
            return new();
        }
        catch (JsonException error)
        {
            Log.Warning($"{Path} cannot be read, so the social platform starts afresh: {error.Message}");
            return new();
        }
    }

    /// <summary>False if the data folder cannot be written.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(this));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The social platform cannot keep its record: {error.Message}");
            return false;
        }
    }
}
