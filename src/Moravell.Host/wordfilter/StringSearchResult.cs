namespace Orvan.ClientEngine.Plugins;

/// <summary>One occurrence of a keyword, by the position of its first unit.</summary>
public readonly record struct StringSearchResult(int Index, string Keyword)
{
    /// <summary>Stands for no occurrence.</summary>
    public static StringSearchResult Empty => new(-1, "");
}
