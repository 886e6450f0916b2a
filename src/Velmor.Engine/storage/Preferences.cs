/*
 * Holds the values in a dictionary that is read from the data folder on first use and written back
 * whole by Save. The typed accessors reduce them to doubles and strings, so an entry of the other
 * kind gives the getter's fallback. Set and DeleteKey raise hasChanges, without which Save does
 * nothing.
 */
using System.Text.Json;

namespace VelmorEngine;

/// <summary>Numbers and texts that outlive the process. They are saved on request, on a pause and at quit.</summary>
public static class Preferences
{
    // Each value is a double or a string.
    private static Dictionary<string, object>? values;
    private static bool hasChanges;

    private static string FilePath => Path.Combine(Application.DataFolder, "preferences.json");

    private static Dictionary<string, object> Values => values ??= StoredJson.Read(FilePath, Parse) ?? [];

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Get(key) is double number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Get(key) is double number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, (double)value);

    /// <summary>
    /// JSON has no number for NaN or infinity, so they are refused here rather than failing in a
    /// later Save.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(
        key,
        float.IsFinite(value) ? (double)value : throw new ArgumentException($"\"{key}\" cannot be stored as {value}."));

    public static void SetString(string key, string value) => Set(key, value ?? "");

    public static void DeleteKey(string key) => hasChanges |= Values.Remove(key);

    public static void Save()
    {
        if (!hasChanges)
            return;

        using var file = new AtomicFile(FilePath);
        // Disposing the writer flushes its buffer into the stream, so that must happen before
        // Commit. The stream itself stays open.
        using (var writer = new Utf8JsonWriter(file.Stream, new JsonWriterOptions { Indented = true }))
            Write(writer);
        file.Commit();
        // Reached only after the commit, so a save that throws leaves the changes pending for the
        // next one.
        hasChanges = false;
    }

    private static object? Get(string key) => Values.GetValueOrDefault(key);

    private static void Set(string key, object value)
    {
        // Compared before storing, and with Equals, because == on boxed values would compare
        // references.
        hasChanges |= !value.Equals(Get(key));
        Values[key] = value;
    }

    private static Dictionary<string, object> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        Dictionary<string, object> parsed = [];
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // GetDouble throws InvalidOperationException for true, null, arrays and objects, and
            // StoredJson.Read then sets the whole file aside.
            var value = entry.Value;
            parsed[entry.Name] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetDouble();
        }

        return parsed;
    }

    private static void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            if (value is double number)
                writer.WriteNumber(key, number);
            else
                writer.WriteString(key, (string)value);
        }

        writer.WriteEndObject();
    }
}
