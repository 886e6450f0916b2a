using System.Text.Json;

namespace VelmorEngine;

/// <summary>Reads the JSON files that the game keeps for itself in the data folder.</summary>
public static class StoredJson
{
    /// <summary>
    /// What <paramref name="parse"/> makes of the file, or null if there is none. A damaged file also gives null,
    /// and is set aside under another name, so that the next save does not destroy what might still be rescued.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> parse)
        where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return parse(File.ReadAllBytes(path)) ?? throw new JsonException("The file holds null.");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            var aside = Enumerable.InfiniteSequence(1, 1)
                .Select(number => $"{path}.damaged-{number}")
                .First(candidate => !Path.Exists(candidate));
            File.Move(path, aside);
            Log.Error($"{path} is damaged and was set aside as {aside}: {error.Message}");
            return null;
        }
    }
}
