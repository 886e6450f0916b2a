using System.Globalization;
using System.Text;

namespace Drossek;

/// <summary>
/// Cuts a message into what the box types: characters, the markup of colour, size, bold and italics, and time spans
/// "&lt;time N&gt;…&lt;/time&gt;" that slow the characters within them by N seconds each. Other tags are dropped.
/// </summary>
internal static class MessageTokenizer
{
    private const string TimeOpener = "<time";
    private const string TimeCloser = "</time>";

    // The shortest buffer that counts, ">" included, so that "<b" alone is no markup.
    private static readonly (string Prefix, int LongerThan)[] Openers =
        [("<color", 6), ("<size", 5), ("<b", 2), ("<i", 2)];
    private static readonly string[] Closers = ["</color>", "</size>", "</b>", "</i>"];

    public static List<MessageToken> Tokenize(string text)
    {
        List<MessageToken> tokens = [];
        StringBuilder? tag = null;
        var spanDelay = 0f;
        for (var at = 0; at < text.Length; at++)
        {
            var character = text[at];
            if (character == '<' && (at == text.Length - 1 || text[at + 1] == '<'))
            {
                tag = null;
                tokens.Add(new("<", false, spanDelay));
            }
            else if (character == '<')
            {
                tag = new StringBuilder("<");
            }
            else if (tag is null)
            {
                // A pair of surrogates is one character, so that no half of one is ever shown.
                var length = char.IsHighSurrogate(character) && at + 1 < text.Length
                    && char.IsLowSurrogate(text[at + 1]) ? 2 : 1;
                tokens.Add(new(text.Substring(at, length), false, spanDelay));
                at += length - 1;
            }
            else if (tag.Append(character) is { } buffer && character == '>')
            {
                Classify(buffer.ToString(), tokens, ref spanDelay);
                tag = null;
            }
        }

        return tokens;
    }

    private static void Classify(string tag, List<MessageToken> tokens, ref float spanDelay)
    {
        if (Array.Exists(Openers, opener => Opens(tag, opener)) || Array.IndexOf(Closers, tag) >= 0)
        {
            tokens.Add(new(tag, true));
        }
        else if (tag.StartsWith(TimeOpener, StringComparison.Ordinal) && tag.Length > TimeOpener.Length)
        {
            // Without a number the tag is dropped, and so is a span that would wait for ever.
            var number = tag.Length > TimeOpener.Length + 1 ? tag[(TimeOpener.Length + 1)..^1] : "";
            if (float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                && float.IsFinite(seconds))
                spanDelay = seconds;
        }
        else if (tag == TimeCloser && tokens.Count > 0)
        {
            spanDelay = 0;
        }
    }

    private static bool Opens(string tag, (string Prefix, int LongerThan) opener) =>
        tag.StartsWith(opener.Prefix, StringComparison.Ordinal) && tag.Length > opener.LongerThan;
}
