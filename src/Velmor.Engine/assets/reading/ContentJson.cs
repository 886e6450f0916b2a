/*
 * Parses UTF-8 JSON whose root must be an object, and adds checked readers to JsonElement.
 * Entries, Items, Text, Number and Flag test the value's kind before they read it, and throw what
 * IsNot builds if it is wrong. Callers thus get a ContentException that quotes the value, not
 * JsonElement's InvalidOperationException.
 */
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace VelmorEngine;

/// <summary>JSON as people write it, with comments and trailing commas. An error shows the bad value.</summary>
public static class ContentJson
{
    private const int LongestQuotation = 40;

    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonElement ParseObject(ReadOnlySpan<byte> text)
    {
        // Checked up front because the parser does not validate the bytes within strings; they
        // would fail only later, when the string is read.
        if (!Utf8.IsValid(text))
            throw new ContentException("this is not UTF-8 text");

        var byteOrderMark = Encoding.UTF8.Preamble;
        try
        {
            var root = JsonElement.Parse(text.StartsWith(byteOrderMark) ? text[byteOrderMark.Length..] : text, Lenient);
            return root.ValueKind == JsonValueKind.Object ? root : throw root.IsNot("an object");
        }
        catch (JsonException error)
        {
            // The parser's own account of the place counts lines from 0.
            throw new ContentException($"line {error.LineNumber + 1}: {error.Message.Split(" LineNumber:")[0]}");
        }
    }

    /// <summary>
    /// A key that is written twice comes out twice, in file order, whereas TryGetProperty finds
    /// only the last.
    /// </summary>
    public static JsonElement.ObjectEnumerator Entries(this JsonElement json) =>
        json.ValueKind == JsonValueKind.Object ? json.EnumerateObject() : throw json.IsNot("an object");

    public static JsonElement.ArrayEnumerator Items(this JsonElement json) =>
        json.ValueKind == JsonValueKind.Array ? json.EnumerateArray() : throw json.IsNot("a list");

    public static string Text(this JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : throw json.IsNot("a text");

    /// <summary>
    /// A number too large for a float becomes infinity rather than an error.
    /// </summary>
    public static float Number(this JsonElement json) =>
        json.ValueKind == JsonValueKind.Number ? json.GetSingle() : throw json.IsNot("a number");

    public static bool Flag(this JsonElement json) => json.ValueKind is JsonValueKind.True or JsonValueKind.False
        ? json.GetBoolean()
        : throw json.IsNot("true or false");

    /// <summary>The error to throw for a value that is not what its place calls for.</summary>
    public static ContentException IsNot(this JsonElement json, string expected)
    {
        // Line breaks become spaces so that the message stays on one line. A raw text of 41
        // characters is cut to 40 and "...".
        var text = json.GetRawText().ReplaceLineEndings(" ");
        return new($"{(text.Length > LongestQuotation ? $"{text[..LongestQuotation]}..." : text)} is not {expected}");
    }
}
