namespace Orvan.ClientEngine.Plugins;

/// <summary>An Aho-Corasick automaton: one pass over a text finds all keywords. Any thread may search.</summary>
public sealed partial class StringSearch : IStringSearchAlgorithm
{
    private string[] _keywords = [];
    private StateTable? table;

    /// <summary>Makes an automaton that cannot search until it is given its <see cref="Keywords"/>.</summary>
    public StringSearch()
    {
    }

    public StringSearch(string[] keywords) => Keywords = keywords;

    /// <summary>Writing the keywords builds the automaton anew. An empty keyword matches nothing.</summary>
    public string[] Keywords
    {
        get => _keywords;
        set => (_keywords, table) = (value, new StateTable(TreeNode.Build(value)));
    }

    private StateTable Table => table ?? throw new InvalidOperationException("The search has no keywords yet.");

    public StringSearchResult[] FindAll(string text)
    {
        List<StringSearchResult>? found = null;
        for (var (end, state) = Table.RunToMatch(text); end >= 0; (end, state) = Table.RunToMatch(text, end, state))
        {
            foreach (var keyword in Table.ResultsOf(state))
                (found ??= []).Add(new StringSearchResult(end - keyword.Length, keyword));
        }

        return found?.ToArray() ?? [];
    }

    public StringSearchResult FindFirst(string text)
    {
        var (end, state) = Table.RunToMatch(text);
        return end >= 0 && Table.ResultsOf(state) is [var longest, ..]
            ? new StringSearchResult(end - longest.Length, longest)
            : StringSearchResult.Empty;
    }

    public bool ContainsAny(string text) => Table.RunToMatch(text).End >= 0;
}
