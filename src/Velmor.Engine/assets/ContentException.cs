namespace VelmorEngine;

/// <summary>A fault in content, told in one line that its author can act on.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Whether the error comes of a missing or damaged file, rather than of a fault in the program.</summary>
    public static bool IsBadInput(Exception error) => error is ContentException or System.Text.Json.JsonException
        or IOException or InvalidDataException or UnauthorizedAccessException;
}
