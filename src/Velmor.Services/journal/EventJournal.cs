using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmor.Services;

/// <summary>
/// Where a client that would report to an outside company keeps its events instead: one JSON object a line, in the
/// data folder's "records". Nothing leaves the machine. Any thread may write.
/// </summary>
public sealed class EventJournal(string fileName)
{
    public const string Folder = "records";

    private readonly Lock writing = new();

    public string Path => System.IO.Path.Combine(Application.DataFolder, Folder, fileName);

    /// <summary>Adds an event of that kind, with the time in UTC, and answers it as it was written.</summary>
    public JsonObject Append(string kind, JsonObject? fields = null)
    {
        var entry = new JsonObject { ["time"] = DateTime.UtcNow.ToString("O"), ["kind"] = kind };
        foreach (var (name, value) in fields ?? [])
            entry[name] = value?.DeepClone();

        // Appended, not replaced: a kill can only cost the last line, which reading skips.
        lock (writing)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.AppendAllText(Path, entry.ToJsonString() + "\n");
        }

        return entry;
    }

    /// <summary>The events so far, oldest first.</summary>
    public IReadOnlyList<JsonObject> Read()
    {
        lock (writing)
        {
            if (!File.Exists(Path))
                return [];
            return [.. File.ReadLines(Path).Select(Parse).OfType<JsonObject>()];
        }
    }

    private static JsonObject? Parse(string line)
    {
        try
        {
            return JsonNode.Parse(line) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
