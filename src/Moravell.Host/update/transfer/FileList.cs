using System.Globalization;

namespace Moravell;

/// <summary>
/// Reads "files.txt": a line for each file, "path|md5|size", the size being optional. A path maps to the rest of
/// its line, so that two lists compare entry by entry; when a path repeats, its later line wins.
/// </summary>
public static class FileList
{
    /// <summary>The map of the list. A list that would reach outside the data folder is refused whole.</summary>
    /// <exception cref="InvalidDataException">A line names no MD5, a path that is absolute or climbs, or a size
    /// that is no whole number.</exception>
    public static Dictionary<string, string> Parse(string text)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line))
                continue;

            var (path, value) = ParseLine(line.TrimEnd('\r'), index + 1);
            map[path] = value;
        }

        return map;
    }

    /// <summary>The MD5 of an entry, and its size in bytes if the list gives one.</summary>
    public static (string Md5, long? Size) Describe(string value)
    {
        var fields = value.Split('|');
        return (fields[0].Trim(), fields.Length > 1 ? long.Parse(fields[1], CultureInfo.InvariantCulture) : null);
    }

    private static (string Path, string Value) ParseLine(string line, int number)
    {
        var fields = line.Split('|');
        if (fields.Length < 2)
            throw new InvalidDataException($"Line {number} of the file list has no MD5: \"{line}\".");
        if (!IsContained(fields[0]))
            throw new InvalidDataException($"Line {number} of the file list leaves the data folder: \"{fields[0]}\".");
        if (fields.Length > 2 && !IsSize(fields[2]))
            throw new InvalidDataException($"Line {number} of the file list has no size in bytes: \"{fields[2]}\".");

        return (fields[0], fields.Length == 2 ? fields[1] : $"{fields[1]}|{fields[2]}");
    }

    private static bool IsSize(string field) =>
        long.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var size) && size >= 0;

    // The file lands at the data folder's path with the list's path appended and then trimmed.
    private static bool IsContained(string path) =>
        path.Trim() is [_, ..] trimmed && ContainedPath.IsSafe(trimmed) && !Path.IsPathRooted(trimmed);
}
