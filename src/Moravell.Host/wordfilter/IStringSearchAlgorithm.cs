namespace Orvan.ClientEngine.Plugins;

/// <summary>Finds any of many keywords in a text, comparing exact 16-bit units.</summary>
public interface IStringSearchAlgorithm
{
    string[] Keywords { get; set; }

    /// <summary>Every occurrence, overlapping ones too: ordered by their ends, and at one end longest first.</summary>
    StringSearchResult[] FindAll(string text);

    /// <summary>The first of <see cref="FindAll"/>, or <see cref="StringSearchResult.Empty"/>.</summary>
    StringSearchResult FindFirst(string text);

    bool ContainsAny(string text);
}
